/*
 * Builds fixture levels in a headless world and checks the resulting object tree and the
 * LevelManager on its root. Objects are looked up by path, so the names and nesting of the tree
 * are part of what is tested, along with positions, tags and layers. The expected numbers come
 * from the fixture files, so changing every-kind.json or minimal.json means changing these
 * assertions too. The manager's lists are compared with the tree by reference, to show that both
 * speak of the same objects.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Render;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.content;

public class LevelBuilderTests
{
    /// <summary>
    /// The build has to run inside World.Build; root is set by the callback before that call
    /// returns.
    /// </summary>
    private static GameObject Build(string fixture)
    {
        var host = new HeadlessHost();
        var level = LevelFileReader.ReadFile(Fixtures.PathOf(fixture));
        GameObject root = null!;
        host.World.Build(() => root = LevelBuilder.Build(level));
        return root;
    }

    /// <summary>
    /// Throws when the path is missing, so it cannot be used to show that something is absent; such
    /// tests call Transform.Find directly.
    /// </summary>
    private static Transform Find(GameObject root, string path) =>
        root.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"no {path} below {root.Name}");

    /// <summary>
    /// Drops z, which lets positions be compared with the file's [x, y] pairs.
    /// </summary>
    private static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void Obstacles_split_into_wrapping_boxes_and_walls_the_arm_passes_over()
    {
        var root = Build("every-kind.json");

        var boxnormal = Find(root, "boxnormal");
        // The fixture has three obstacles and the middle one does not wrap, which leaves two here.
        Assert.Equal(2, boxnormal.ChildCount);
        for (var i = 0; i < boxnormal.ChildCount; i++)
        {
            // The tag and layer sit on the inner box, the holder's first child, while the holder
            // carries the position and rotation.
            var box = boxnormal.GetChild(i).GetChild(0).GameObject;
            Assert.Equal(("boxnormal", 0), (box.Tag, box.Layer));
        }
        var rotated = boxnormal.GetChild(0);
        Assert.Equal((new Vector2(1, 0), 30f), (At(rotated), rotated.Rotation));

        // The number is the obstacle's place in the file, not in its group, so the only wall is
        // still obstacle1.
        var wall = Find(root, "walls/obstacle1/box").GameObject;
        Assert.Equal(("Untagged", 2), (wall.Tag, wall.Layer));
        Assert.Equal(new Vector2(-2, 1), At(wall.Transform));
    }

    [Fact]
    public void Targets_hazards_and_shooters_carry_their_tags_in_file_order()
    {
        var root = Build("every-kind.json");

        var boxWin = Find(root, "boxWin");
        Assert.Equal(["WinObj", "WinObj2", "WinObj3", "WinObj4"],
            Enumerable.Range(0, boxWin.ChildCount).Select(i => boxWin.GetChild(i).GameObject.Tag));

        var boxlose = Find(root, "boxlose");
        // Hazards come first and shooters after them in the same container, and the numbering
        // restarts for each kind. The manager's objectLose list follows this order, so index 6
        // there is the shooter's projectile.
        Assert.Equal(["hazard0", "hazard1", "hazard2", "hazard3", "hazard4", "hazard5", "shooter0"],
            Enumerable.Range(0, boxlose.ChildCount).Select(i => boxlose.GetChild(i).GameObject.Name));
        Assert.Equal("LoseObj", Find(root, "boxlose/hazard0/hazard").GameObject.Tag);
        var mover = Find(root, "boxlose/hazard1");
        Assert.Equal(new Vector2(2, 1), At(mover.Find("hazard")!)); // at its start point
        // Waypoints count from zero: the mover starts at waypoint 1, (2, 1), and this is the next
        // one.
        Assert.Equal(new Vector2(2, 2), At(mover.Find("waypoint2")!));
        var bar = Find(root, "boxlose/hazard3/origin/bar");
        Assert.Equal("LoseObj", bar.GameObject.Tag);
        Assert.Equal(new Vector3(1, 0.3f, 1), bar.LocalScale); // from the origin at x -3 to the end at x -2
        var beam = Find(root, "boxlose/hazard4/hazard");
        Assert.Equal((new Vector2(0, 3.5f), 0f), (At(beam), beam.Rotation));
        var bob = Find(root, "boxlose/hazard5/pivot/hazard");
        Assert.Equal(new Vector2(0, 3), At(bob));
        var projectile = Find(root, "boxlose/shooter0/projectile");
        // The projectile waits exactly at the muzzle, already turned to its direction of flight.
        Assert.Equal(("LoseObj", new Vector2(3, 0), 180f), (projectile.GameObject.Tag, At(projectile), projectile.Rotation));
        Assert.Equal(new Vector2(3, 0), At(Find(root, "boxlose/shooter0/turret/muzzle")));
    }

    [Fact]
    public void Character_hand_hint_gift_pointer_and_framing_stand_where_the_file_says()
    {
        var root = Build("every-kind.json");

        Assert.Equal("every-kind", root.Name);
        Assert.Equal(new Vector2(-1, -4), At(Find(root, "pointStart")));
        // The start point, body and hand share x -1 but stand at y -4, -4.8 and -3.9, so mixing
        // them up would show.
        Assert.Equal(new Vector2(-1, -4.8f), At(Find(root, "Character/body")));
        // Flipping is done with a negative x scale, so code that rescales the body must keep the
        // sign.
        Assert.Equal(-1f, Find(root, "Character/body").LocalScale.X); // flipped
        Assert.Equal(new Vector2(-1, -3.9f), At(Find(root, "Character/arm/hand")));
        Assert.NotNull(Find(root, "Character/arm/hand/posOriginal/childOfHand"));
        Assert.NotNull(Find(root, "Character/CanvasIdea"));

        var hint = Find(root, "hint");
        // The hint's children keep the path's order, beginning where the hand starts.
        Assert.Equal([new Vector2(-1, -3.9f), new Vector2(-1.5f, 0.5f), new Vector2(1.5f, 3)],
            Enumerable.Range(0, hint.ChildCount).Select(i => At(hint.GetChild(i))));
        var gift = Find(root, "gift");
        Assert.Equal(("gift", new Vector2(-2.5f, 2), 0.8f), (gift.GameObject.Tag, At(gift), gift.LocalScale.X));
        Assert.Equal(new Vector2(-1, -3), At(Find(root, "tut")));
        Assert.Equal(new Vector2(0, -3), At(Find(root, "centerWinZoom")));
        Assert.Equal(new Vector2(-1, -4.8f), At(Find(root, "centerLoseZoom"))); // default: the character
        // Decor is divided between a back and a front container, so the two counts are added to
        // show that no piece was lost.
        Assert.Equal(2, Find(root, "decorBack").ChildCount + Find(root, "decorFront").ChildCount);
    }

    [Fact]
    public void The_level_manager_holds_the_level_values_and_the_lists_of_its_tree()
    {
        var root = Build("every-kind.json");
        var m = root.GetComponent<LevelManager>()!;

        // The first four sounds have different numbers, so two swapped fields would fail.
        Assert.Equal((1, 2, 3, 4, 0), (m.indexSoundFinishToWin, m.indexSoundFinishToLose, m.indexSoundFinishToLose2, m.indexSoundPopupWin, m.indexSoundPopupLose));
        Assert.Equal((1.5f, 1f, 8f, 1f), (m.maxZoomWin, m.maxZoomLose, m.speedZoom, m.speedMoveCam));
        Assert.True(m.haveGift);
        Assert.Same(Find(root, "gift").GameObject, m.giftObj);
        Assert.Same(Find(root, "pointStart"), m.pointStart);
        Assert.Same(Find(root, "centerLoseZoom2"), m.centerLoseZoom2);
        Assert.Same(Find(root, "tut").GameObject, m.tut);
        // One for each of the four targets.
        Assert.Equal(4, m.countObjectWin);
        // Each hint point appears twice, once as a transform and once as a position of the drawn
        // line, so the two counts must agree.
        Assert.Equal(3, m.lstPoshint.Length);
        Assert.Equal(3, m.hint!.PositionCount);

        // One entry per hazard in file order, with the shooter's projectile last as type Shot.
        Assert.Equal(
            [ObjectLose.TypeObj.Normal, ObjectLose.TypeObj.Move, ObjectLose.TypeObj.TrapDisplay, ObjectLose.TypeObj.MoveScaleBox,
             ObjectLose.TypeObj.Laser, ObjectLose.TypeObj.ConLac, ObjectLose.TypeObj.Shot],
            m.objectLose.Select(h => h.typeObj));
        Assert.All(m.objectLose, h => Assert.Equal("LoseObj", h.GameObject.Tag));
        Assert.Equal(("finishToLose2", true), (m.objectLose[1].loseAnimName, m.objectLose[1].disableWhenLose));
        // The component sits on the tagged child, and myParent points to the holder that also
        // contains the waypoints.
        Assert.Same(Find(root, "boxlose/hazard1").GameObject, m.objectLose[1].myParent);
        var shooter = Assert.Single(m.objectShot);
        // The shooter and its projectile refer to each other, so both links have to be set when
        // either is built.
        Assert.Same(m.objectLose[6], shooter.objectLost);
        Assert.Same(shooter, m.objectLose[6].myObjectShot);
        Assert.Equal(1.5f, shooter.timeDelayShot);

        // Only the wrapping obstacles are listed; the wall is left out.
        Assert.Equal(2, m.boxDetectedWrap.Count);
        Assert.All(m.boxDetectedWrap, b => Assert.Same(b.GameObject.GetComponent<SpriteRenderer>(), b.mySprite));
        var character = m.charController!;
        Assert.Same(Find(root, "Character").GameObject, character.GameObject);
        Assert.Same(Find(root, "Character/arm/hand").GameObject, character.hand!.GameObject);
        Assert.Equal((2, 1), (character.nameFaceDefault, character.loseFace));
        Assert.Equal("CanvasIdea", Assert.Single(character.objectDisable).Name);
    }

    [Fact]
    public void Looks_the_art_does_not_have_fall_back_to_their_kinds_default()
    {
        var root = Build("every-kind.json");

        // "apple" has its own art and keeps it, which shows that the fallback below applies only
        // to unknown names.
        var apple = Find(root, "boxWin/target0").GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("look/target/apple", new Vector2(0.7f, 0.7f), 2), (apple.Sprite!.Name, apple.Size, apple.SortingOrder));
        // "key" is no look of the game: the carried object shows the default fruit.
        var carry = Find(root, "Character/arm/hand/posOriginal/childOfHand").GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("look/target/fruit", carry.Sprite!.Name);
    }

    [Fact]
    public void A_level_without_tutorial_or_gift_has_neither()
    {
        var root = Build("minimal.json");

        Assert.Null(root.Transform.Find("tut"));
        Assert.Null(root.Transform.Find("gift"));
        // The containers exist even when nothing is in them, since Find would throw otherwise;
        // code may walk them without a null check.
        Assert.Equal(0, Find(root, "boxlose").ChildCount);
        Assert.Equal(1, Find(root, "boxWin").ChildCount);
        var m = root.GetComponent<LevelManager>()!;
        Assert.False(m.haveGift);
        Assert.Null(m.giftObj);
        Assert.Null(m.tut);
    }
}
