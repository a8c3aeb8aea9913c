/*
 * Turns the hand's physics contacts into game events: a hazard loses the level, a gift or target
 * is collected. Trigger contacts are sorted by tag, hazards and gifts first; for the rest
 * DataParam.isDone decides, 0 meaning a fresh catch through Catch and anything else a possible
 * extra target. Leaving a target while the joystick is held undoes its catch, so currentObj,
 * countCatch and isDone must stay in step between the enter and exit handlers.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.level;

public sealed partial class HandControl
{
    private static readonly Color Cyan = Color.Cyan;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        var tag = obj.Tag;
        if (tag == "LoseObj")
        {
            if (DataParam.isDrag || handGetBack) return;
            var p = Transform.Position;
            // A trigger reports no contact point, so the nearest point of the hazard's bounds to
            // the hand stands in for it.
            var at = other.Bounds.ClosestPoint(new Vector2(p.X, p.Y));
            if (GameController.instance.IsAlive()) GameController.instance.LoseFunc(LoseOf(other), new Vector3(at, 0));
            return;
        }

        if (tag == "gift")
        {
            if (DataParam.isDrag || handGetBack) return;
            TakeGift(other);
            return;
        }

        if (DataParam.isDone == 0)
        {
            Catch(obj, tag);
            return;
        }

        // With a catch already made, only a further WinObj counts; it joins the hand and leaves
        // isDone and the arm's colour alone.
        if (tag != "WinObj") return;
        currentObj = obj;
        if (posOriginal.IsAlive())
        {
            obj.Transform.SetParent(posOriginal, worldPositionStays: false);
            obj.Transform.LocalPosition = Vector3.Zero;
        }
        countCatch += 1;
        other.Enabled = false;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag is not ("WinObj" or "WinObj2" or "WinObj3")) return;
        // After release or while the arm returns, the catch stands even if the target is left.
        if (!joystick.IsAlive() || !joystick.isUpMouse || handGetBack) return;
        // A target taken into the hand (its collider switched off) has not been left.
        if (!other.Enabled || (posOriginal.IsAlive() && other.Transform.IsChildOf(posOriginal))) return;
        SetArmColor(colorHand);
        // Back to 0, so the next target touched goes through Catch again.
        DataParam.isDone = 0;
        currentObj = null;
        countCatch -= 1;
        if (GameController.instance.IsAlive()) GameController.instance.PlayAnimFace("", false, true);
        ShowHolding(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != "LoseObj" || DataParam.isDrag || handGetBack) return;
        // GetContact(0) needs at least one contact; without any, the hand's own position serves.
        var at = collision.ContactCount > 0 ? collision.GetContact(0).Point : Motion.Flat(Transform.Position);
        if (GameController.instance.IsAlive()) GameController.instance.LoseFunc(LoseOf(collision.Collider), new Vector3(at, 0));
    }

    private void Catch(GameObject obj, string tag)
    {
        var kind = tag switch
        {
            "WinObj" => 1,
            "WinObj2" => 2,
            "WinObj3" => 3,
            _ => 0,
        };
        var game = GameController.instance;
        if (kind != 0)
        {
            SetArmColor(Cyan);
            DataParam.isDone = kind;
            currentObj = obj;
            countCatch += 1;
            if (game.IsAlive()) game.PlayAnimFace("vui", true, false);
            ShowHolding(true);
            return;
        }

        if (tag != "WinObj4") return;
        currentObj = obj;
        countCatch += 1;
        if (game.IsAlive()) game.PlayAnimFace("liemmep", true, false);
        if (soundController.IsAlive()) soundController.SoundTakeGift();
        var level = Level;
        // WinObj4 targets add up: with countObjectWin at 3, the first two leave isDone at 0 and
        // the third sets it to 1.
        if (level.IsAlive() && countCatch >= level.countObjectWin)
        {
            DataParam.isDone = 1;
            ShowHolding(true);
        }
        obj.SetActive(false);
    }

    private void TakeGift(Collider2D gift)
    {
        // Switched off first, so the same gift cannot be taken twice.
        gift.Enabled = false;
        var look = gift.GetComponentInChildren<Renderer>(true);
        if (look.IsAlive())
        {
            look.SortingOrder = 3;
            look.SortingLayerName = "UI";
        }
        if (GameController.instance.IsAlive()) GameController.instance.AddGift(false);
        DataParam.duongduafly = true;
        if (Level.IsAlive()) Level.SetPosForDuongDuaFly();
        if (soundController.IsAlive()) soundController.SoundTakeGift();
    }

    /// <summary>
    /// Null when neither the collider's object nor a parent has an ObjectLose; LoseFunc is called
    /// all the same.
    /// </summary>
    private static ObjectLose? LoseOf(Collider2D c) => c.GetComponent<ObjectLose>() ?? c.GetComponentInParent<ObjectLose>();
}
