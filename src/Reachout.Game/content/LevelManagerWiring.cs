/*
 * Copies the values of a parsed level onto behaviour components and links them to objects that are
 * already built; the class keeps no state of its own. Fill sets up the manager, then the character
 * and, through LevelHandWiring, the hand, and calls LoadAllHint once those are in place.
 * MarkWrappable, Hazard and Shooter stand apart from that path and wire one object group per call,
 * as LevelObstacleBuilder does for a box the arm wraps. Colliders and line renderers are looked up
 * here, not added, so they have to be on their objects beforehand.
 */
using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// Gives the level's behaviours (manager, character, hand, hazards, shooters, wrap boxes) their
/// level values and the objects of the built tree; the stored lists are then filled by the
/// manager's own <see cref="LevelManager.LoadAllHint"/>, as for any prepared level.
/// </summary>
internal static class LevelManagerWiring
{
    /// <summary>
    /// PointStart, Hint and the three framing objects are used without a check, so they must exist.
    /// Gift and Tutorial may be null in a level that has none.
    /// </summary>
    public static LevelManager Fill(GameObject root, LevelFile level, LevelParts parts)
    {
        var m = root.AddComponent<LevelManager>();
        var s = level.Sounds;
        m.indexSoundFinishToLose = s.FinishToLose;
        m.indexSoundFinishToLose2 = s.FinishToLose2;
        m.indexSoundFinishToWin = s.FinishToWin;
        m.indexSoundPopupLose = s.PopupLose;
        m.indexSoundBtnLoseDisplay = s.BtnLoseDisplay;
        m.indexSoundPopupWin = s.PopupWin;
        m.indexSoundBtnWinDisplay = s.BtnWinDisplay;
        var r = level.Result;
        m.maxZoomLose = r.MaxZoomLose;
        m.maxZoomWin = r.MaxZoomWin;
        m.speedZoom = r.SpeedZoom;
        m.speedMoveCam = r.SpeedMoveCam;
        // The flag is derived from the object itself, so haveGift and giftObj agree: a level
        // without a gift gets false and null.
        m.haveGift = parts.Gift.IsAlive();
        m.giftObj = parts.Gift;
        m.centerWinZoom = parts.Framing.CenterWin.Transform;
        m.centerLoseZoom = parts.Framing.CenterLose.Transform;
        m.centerLoseZoom2 = parts.Framing.CenterLose2.Transform;
        m.pointStart = parts.PointStart.Transform;
        m.boxlose = parts.BoxLose;
        m.boxnormal = parts.BoxNormal;
        m.boxWin = parts.BoxWin;
        m.hint = parts.Hint.GetComponent<LineRenderer>();
        m.tut = parts.Tutorial;

        Character(parts.Character, level, m);
        m.LoadAllHint();
        return m;
    }

    /// <summary>
    /// The manager is only passed through to LevelHandWiring, whose result becomes the controller's
    /// hand. Idea goes in twice, once in the objectDisable list and once to Dress.
    /// </summary>
    private static void Character(CharacterParts c, LevelFile level, LevelManager m)
    {
        var cc = c.Root.AddComponent<CharController>();
        cc.objectDisable = [c.Idea];
        cc.Dress(c.Body, c.Face, c.Idea, LevelArt.CharacterOrder);
        cc.nameFaceDefault = level.Character.FaceDefault;
        cc.loseFace = level.Character.LoseFace;

        cc.hand = LevelHandWiring.Fill(c, level, m);
    }

    public static void MarkWrappable(GameObject box, SpriteRenderer sprite) =>
        box.AddComponent<BoxDetectedWrap>().mySprite = sprite;

    /// <summary>
    /// Returns the ObjectLose of the hazard itself, not the one added to a bar. The same fields are
    /// assigned for each type; which optional parts exist (Bar, Beam, Origin, Pivot) decides most
    /// of the rest.
    /// </summary>
    public static ObjectLose Hazard(HazardParts parts, HazardDef h)
    {
        var lose = parts.Hazard.AddComponent<ObjectLose>();
        lose.myParent = parts.Group;
        // A kind without its own arm becomes Normal, so a newly added HazardKind raises no error
        // here until it is listed.
        lose.typeObj = h.Type switch
        {
            HazardKind.Move => ObjectLose.TypeObj.Move,
            HazardKind.TrapDisplay => ObjectLose.TypeObj.TrapDisplay,
            HazardKind.MoveScaleBox => ObjectLose.TypeObj.MoveScaleBox,
            HazardKind.Laser => ObjectLose.TypeObj.Laser,
            HazardKind.ConLac => ObjectLose.TypeObj.ConLac,
            _ => ObjectLose.TypeObj.Normal,
        };
        lose.sp = parts.Sprite;
        lose.loseAnimName = h.LoseAnim;
        lose.disableWhenLose = h.DisableWhenLose;
        lose.pointMoves = parts.Waypoints;
        lose.currentPoint = h.StartPoint;
        lose.moveback = h.Moveback;
        lose.speed = h.Speed;
        lose.dirShot = h.Vertical ? 1 : 0;
        lose.cannotcalculateZAxis = h.FixedDepth;
        // X and Y come from the hazard's place in the world, Z from the level's Depth: a hazard at
        // (2, 3) with Depth 5 gets (2, 3, 5).
        lose.posTemp = new Vector3(parts.Hazard.Transform.Position.X, parts.Hazard.Transform.Position.Y, h.Depth);
        lose.laserStatic = h.Static;
        lose.myBoxOrigin = parts.Origin;
        // A bar's collider comes first; a laser without a bar uses the collider on the hazard
        // itself. Any other hazard without a bar leaves the field unassigned.
        if (parts.Bar.IsAlive(out var box)) lose.boxNormalScale = box.GetComponent<Collider2D>();
        else if (h.Type == HazardKind.Laser) lose.boxNormalScale = parts.Hazard.GetComponent<Collider2D>();
        // The beam's line wins over the origin's, and with neither object the hazard has no line.
        var lineHolder = parts.Beam.IsAlive() ? parts.Beam : parts.Origin;
        lose.line = lineHolder.IsAlive() ? lineHolder.GetComponent<LineRenderer>() : null;
        if (parts.Pivot.IsAlive(out var pivot)) Swing(pivot.AddComponent<Tween>(), h);
        // The bar's box loses too: it carries a still hazard of its own with the same ending,
        // found by the hand on the touched object; the manager lists only the first of a group.
        if (parts.Bar.IsAlive(out var bar))
        {
            var barLose = bar.AddComponent<ObjectLose>();
            barLose.myParent = parts.Group;
            barLose.loseAnimName = h.LoseAnim;
            barLose.disableWhenLose = h.DisableWhenLose;
        }
        return lose;
    }

    private static void Swing(Tween tween, HazardDef h)
    {
        tween.From = h.From;
        tween.To = h.To;
        tween.Duration = h.Duration;
        // An ease name that TryParse does not accept falls back to InOutSine without an error.
        tween.Ease = Easing.TryParse(h.Ease, out var ease) ? ease : Ease.InOutSine;
    }

    /// <summary>
    /// Turret and projectile are linked both ways: myObjectShot leads from the projectile to its
    /// turret, objectLost from the turret to its one projectile.
    /// </summary>
    public static void Shooter(GameObject turret, GameObject muzzle, HazardParts projectile, ShooterDef s)
    {
        var shot = turret.AddComponent<ObjectShot>();
        shot.pointStart = muzzle;
        shot.timeDelayShot = s.Delay;
        var lose = projectile.Hazard.AddComponent<ObjectLose>();
        lose.myParent = projectile.Group;
        lose.typeObj = ObjectLose.TypeObj.Shot;
        lose.sp = projectile.Sprite;
        lose.loseAnimName = s.Projectile.LoseAnim;
        lose.disableWhenLose = s.Projectile.DisableWhenLose;
        lose.myObjectShot = shot;
        lose.pointMoves = projectile.Waypoints;
        lose.speed = s.Projectile.Speed;
        lose.distance = s.Projectile.Range;
        // For a shot this field carries the projectile's Up flag, whereas Hazard stores Static in
        // it, so its meaning depends on typeObj.
        lose.laserStatic = s.Projectile.Up;
        shot.objectLost = lose;
    }
}
