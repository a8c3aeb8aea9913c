/*
 * Plays small levels in a headless host and checks how hazards and the target are drawn. Each test
 * passes a JSON list to Play, fetches hazards by their position in that list, and steps frames
 * before reading child objects by name. The first test compares motion before and after a loss;
 * the second looks for signs that do not rely on colour.
 */
using Reachout.Engine.Render;
using Reachout.Game.art;
using Reachout.Game.art.looks;
using Reachout.Game.Tests.level;
using Xunit;

namespace Reachout.Game.Tests.art;

public sealed class HazardLookTests : HazardLevelTestBase
{
    [Fact]
    public void Walker_feet_step_and_the_saw_spins_while_live_and_both_stand_still_after_a_loss()
    {
        Play("""
            [
              { "type": "Move", "waypoints": [[-2, 0], [2, 0]], "speed": 1 },
              { "type": "Normal", "position": [1, -2], "look": "saw" },
              { "type": "Laser", "waypoints": [[-2, 3], [2, 3]], "speed": 3 }
            ]
            """);
        var foot = Hazard(0).sp!.Transform.Find("foot0")!;
        var saw = Hazard(1).sp!.Transform;
        var glow = Hazard(2).line!.Transform.Find("glow")!.GameObject.GetComponent<LineRenderer>()!;
        Assert.Equal("creature", Hazard(0).sp!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Collects the distinct heights of one foot. A foot that never moved would leave a single
        // entry after 20 frames, so more than five proves a step in progress.
        var feet = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            Host.Frame();
            feet.Add(foot.LocalPosition.Y);
        }
        Assert.True(feet.Count > 5);
        Assert.NotEqual(0f, saw.LocalRotation);
        Assert.True(glow.Enabled);
        // The beam switches itself off within two seconds. The glow is read one frame later, so it
        // may follow the beam with a frame's delay.
        Assert.True(Host.RunUntil(() => !Hazard(2).line!.Enabled, 2));
        Host.Frame();
        Assert.False(glow.Enabled);

        LoseOn(Hazard(1));
        Host.Frame();
        // The pose is taken one frame after the loss and must be exactly equal half a second
        // later.
        var (footAt, sawAt) = (foot.LocalPosition, saw.LocalRotation);
        Host.RunFor(0.5f);
        Assert.Equal((footAt, sawAt), (foot.LocalPosition, saw.LocalRotation));
        // The walk component is still attached, so the feet are not still merely because it was
        // removed.
        Assert.NotNull(Hazard(0).sp!.GetComponent<CreatureWalk>());
    }

    [Fact]
    public void Signs_apart_from_colour_a_hidden_trap_shows_its_teeth_a_laser_its_dark_edges_a_target_its_glow_and_twinkles()
    {
        Play("""
            [
              { "type": "TrapDisplay", "position": [1, 1] },
              { "type": "Laser", "waypoints": [[-2, 3], [2, 3]], "speed": 3 }
            ]
            """);
        Host.Frame();
        var trap = Hazard(0);
        // The tell hangs beside the trap's own object, not under it, so it can be visible while
        // that object is inactive.
        var tell = trap.sp!.Transform.Parent!.Find("tell")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.False(trap.sp.ActiveInHierarchy);
        Assert.True(tell.IsVisible);
        Assert.Equal(HazardLookArt.TrapTellName, tell.Sprite!.Name);

        var beam = Hazard(1).line!;
        var edge = beam.Transform.Find("edge")!.GameObject.GetComponent<LineRenderer>()!;
        Assert.True(edge.Enabled);
        Assert.Equal(Palette.Outline, edge.Color);
        // The edge has to be wider than the beam for a dark rim to stick out beside it.
        Assert.True(edge.Width > beam.Width, "the dark edges do not show beside the beam");
        Assert.True(Host.RunUntil(() => !beam.Enabled, 2));
        Host.Frame();
        Assert.False(edge.Enabled);

        var target = Level.boxWin!.Transform.GetChild(0);
        Assert.Equal(TargetMarkArt.Glow, target.Find("glow")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var twinkles = target.Find("twinkles")!.GameObject.GetComponent<SpriteRenderer>()!;
        // Strictly greater: an equal sorting order would not guarantee that the twinkles are drawn
        // over the target.
        Assert.True(twinkles.SortingOrder > target.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder, "the twinkles are hidden behind the target");
    }
}
