/*
 * Covers the smaller parts of a level on the fifth fixture level: box outlines, the list of rope
 * pieces, removal of fallen objects, two helper components and the pendulum switch. Each test
 * opens the level afresh, then calls the level or component directly, running frames only where
 * destruction or a component's own update has to take effect.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class LevelPropsTests : LevelTestBase
{
    [Fact]
    public void A_wrapped_box_is_outlined_and_returns_to_exactly_its_plain_material()
    {
        StartLevel(4, s => s.tut = 3);
        var box = Level.boxDetectedWrap[0];
        box.SetOutline(1);
        Assert.Same(Game.mats[1], box.mySprite!.Material);
        box.SetOutline(0);
        Assert.Same(Game.mats[0], box.mySprite.Material);

        box.mySprite = null;
        // Nothing is asserted after this call; an exception from it would fail the test.
        box.SetOutline(1); // no sprite: nothing to change
    }

    [Fact]
    public void Rope_pieces_are_listed_purged_once_destroyed_and_cleared_when_the_rope_dies()
    {
        StartLevel(4, s => s.tut = 3);
        var pieces = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var piece = new GameObject("Piece" + i);
            pieces.Add(piece);
            Level.SetLstPiece(piece);
        }
        Assert.Equal(3, Level.GetLstPiece());

        EngineObject.Destroy(pieces[0]);
        EngineObject.Destroy(pieces[2]);
        Host.Frame();
        // Destroying a piece does not shorten the list; the dead entries stay until the next
        // SetLstPiece.
        Assert.Equal(3, Level.GetLstPiece());
        // Null only triggers the purge and is not added itself: 3 pieces less 2 destroyed leaves
        // 1.
        Level.SetLstPiece(null);
        Assert.Equal(1, Level.GetLstPiece());

        Level.boxDetectedWrap[0].SetOutline(1);
        Level.ClearWhenDieRope();
        Assert.Equal(0, Level.GetLstPiece());
        Assert.Same(Game.mats[0], Level.boxDetectedWrap[0].mySprite!.Material);
    }

    /// <summary>
    /// The limit itself is still allowed: at exactly -200 the object stays, and only below that is
    /// it removed.
    /// </summary>
    [Theory]
    [InlineData(-200f, true)]
    [InlineData(-200.01f, false)]
    public void An_object_that_falls_below_minus_two_hundred_is_removed(float height, bool alive)
    {
        StartLevel(4, s => s.tut = 3);
        var falling = new GameObject("Falling");
        falling.AddComponent<OutDestroyer>();
        falling.Transform.Position = new Vector3(0, height, 0);
        Host.Frames(2);
        Assert.Equal(alive, falling.IsAlive());
    }

    [Fact]
    public void The_layer_resetter_and_the_end_event_act_on_their_own_object()
    {
        StartLevel(4, s => s.tut = 3);
        var thing = new GameObject("Thing");
        thing.AddComponent<RopeIgnoreLayerResetter>();
        var end = thing.AddComponent<EndEvent>();
        Host.Frame();
        // The resetter has moved its object to layer 2 within the first frame.
        Assert.Equal(2, thing.Layer);
        end.EndEventDisableMe();
        Assert.False(thing.ActiveSelf);
    }

    [Fact]
    public void Pendulums_resume_with_play_and_toggle_without()
    {
        StartLevel(4, s => s.tut = 3);
        var swing = Level.objectLose.Find(h => h.typeObj == ObjectLose.TypeObj.ConLac)!.dot!;
        Level.AllObjectConLac(false);
        Assert.False(swing.IsPlaying);
        Level.AllObjectConLac(false);
        Assert.True(swing.IsPlaying);
        // Pauses first, so that the call with true has something to resume.
        Level.AllObjectConLac(false);
        Level.AllObjectConLac(true);
        Assert.True(swing.IsPlaying);
    }
}
