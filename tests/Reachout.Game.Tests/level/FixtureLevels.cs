/*
 * Supplies levels to tests that need a playable scene without level files. Register stores one
 * builder per number, so nothing is made until a level is asked for by name. Build then puts the
 * tree together through Child, wires the parts into the LevelManager and finally hands the level
 * to the caller's customize action.
 */
using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.level;

namespace Reachout.Game.Tests.level;

/// <summary>
/// Small levels made in code with every part the level manager knows: character and hand, a
/// still hazard, a pendulum, a shooter, a wrap box, one target, a three-point hint line, a
/// tutorial pointer and a gift. Registered as "AllLevel/level1" to "AllLevel/levelN".
/// </summary>
public static class FixtureLevels
{
    public static void Register(World world, int count, Action<LevelManager>? customize = null)
    {
        for (var n = 1; n <= count; n++)
        {
            // A copy for the lambda, because the loop variable is shared by all passes. Without it
            // every builder would see the final value: with count 5, each name would build Level6.
            var number = n;
            world.Resources.Register("AllLevel/level" + number, () => Build(number, customize));
        }
    }

    private static GameObject Build(int number, Action<LevelManager>? customize)
    {
        // Tests recognise the running level by this name. It counts from one while the saved index
        // counts from zero, so index 2 gives Level3.
        var root = new GameObject("Level" + number);
        var level = root.AddComponent<LevelManager>();

        var character = Child(root, "Character", new Vector2(0, -4.8f));
        character.AddComponent<CharController>();
        // 0.8 above a character at y -4.8 puts the hand at (0, -4), exactly on pointStart.
        Child(character, "Hand", new Vector2(0, 0.8f)).AddComponent<HandControl>();

        level.pointStart = Child(root, "pointStart", new Vector2(0, -4)).Transform;
        level.centerWinZoom = Child(root, "centerWin", new Vector2(1, -3)).Transform;
        level.centerLoseZoom = Child(root, "centerLose", new Vector2(-1, -3)).Transform;
        level.centerLoseZoom2 = Child(root, "centerLose2", new Vector2(-2, -2)).Transform;

        level.boxlose = Child(root, "boxlose", Vector2.Zero);
        var spikesGroup = Child(level.boxlose, "Spikes", new Vector2(2, 1));
        var spikes = Child(spikesGroup, "Spike", Vector2.Zero).AddComponent<ObjectLose>();
        spikes.Tag = "LoseObj";
        spikes.myParent = spikesGroup;
        spikes.disableWhenLose = true;

        var pendulumGroup = Child(level.boxlose, "Pendulum", new Vector2(-2, 2));
        // The tween swings the group while the hazard sits on the bob below it. It has to be
        // playing here, or a test that expects it to be paused would prove nothing.
        pendulumGroup.AddComponent<Tween>().Play();
        var bob = Child(pendulumGroup, "Bob", new Vector2(0, -1)).AddComponent<ObjectLose>();
        bob.typeObj = ObjectLose.TypeObj.ConLac;
        bob.loseAnimName = "finishToLose2";

        var turretGroup = Child(level.boxlose, "Turret", new Vector2(3, 3));
        var shooter = turretGroup.AddComponent<ObjectShot>();
        shooter.timeDelayShot = 2;
        shooter.pointStart = Child(turretGroup, "Muzzle", new Vector2(0.3f, 0));
        var bullet = Child(turretGroup, "Bullet", Vector2.Zero).AddComponent<ObjectLose>();
        bullet.typeObj = ObjectLose.TypeObj.Shot;
        shooter.objectLost = bullet;

        level.boxnormal = Child(root, "boxnormal", Vector2.Zero);
        var box = Child(level.boxnormal, "Box", new Vector2(1, 0));
        var outline = Child(box, "Outline", Vector2.Zero);
        outline.Tag = "boxnormal";
        var wrap = outline.AddComponent<BoxDetectedWrap>();
        wrap.mySprite = outline.AddComponent<SpriteRenderer>();
        // A box without outline or wrap part, so the level holds both kinds.
        Child(level.boxnormal, "PlainBox", new Vector2(-1, 0)).Transform.SetParent(level.boxnormal.Transform);

        level.boxWin = Child(root, "boxWin", Vector2.Zero);
        Child(level.boxWin, "Fruit", new Vector2(1.5f, 3)).Tag = "WinObj";

        var hint = Child(root, "Hint", Vector2.Zero);
        level.hint = hint.AddComponent<LineRenderer>();
        // The line runs from the hand's start point to the fruit at (1.5, 3), with one bend at P1.
        Child(hint, "P0", new Vector2(0, -4));
        Child(hint, "P1", new Vector2(-1.5f, 0.5f));
        Child(hint, "P2", new Vector2(1.5f, 3));
        level.tut = Child(root, "Tut", new Vector2(0, -3));

        level.haveGift = true;
        level.giftObj = Child(root, "Gift", new Vector2(0, -5));
        level.giftObj.Tag = "gift";

        // Runs once the hint points are attached. Changes made by customize come after it, so a
        // customize action that alters the hint points has to call it again if they are to be
        // loaded.
        level.LoadAllHint();
        customize?.Invoke(level);
        return root;
    }

    /// <summary>
    /// Takes a position relative to the parent and keeps z at 0. It returns the new object, so
    /// components can be added and further children hung on it in the same expression.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(localPosition, 0);
        return go;
    }
}
