/*
 * Opens a level with a given hazard, puts the hand on it and checks which object the game records
 * as the cause of the loss. Each test first lets the scene run or waits for a state, then moves
 * the hand, then runs more frames so that physics can report the contact. DataParam.isDrag turning
 * true is the sign of a loss that the timed tests wait for. The last test leaves the hand aside
 * and measures the memory that running hazards allocate.
 */
using System.Numerics;
using Reachout.Game.level;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>
/// The level's hand meets each kind of hazard through the physics of the built level: the touched
/// collider is tagged "LoseObj" and its object carries the hazard that loses the level.
/// </summary>
public sealed class HazardContactTests : HazardLevelTestBase
{
    // The level's own hand (HandControl) meets the hazards: nothing stands in for it.
    private void PlayWithHand(string hazards, string shooters = "[]") => Play(hazards, shooters);

    /// <summary>
    /// Sets the position outright instead of dragging with the finger, so nothing is touched until
    /// the caller runs further frames.
    /// </summary>
    private void MoveHand(Vector2 to) => Character.hand!.Transform.Position = new Vector3(to, 0);

    private ObjectLose LostOn => Game._loseObjectTemp!;

    /// <summary>
    /// The coordinates are where the hazard is after half a second. The walker starts at x -2 with
    /// speed 1, so it is met near -1.5; the pendulum hangs 1.5 below its pivot and swings 5
    /// degrees, so it strays only about 0.13 sideways.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Normal", "position": [1, 1], "size": [1, 0.4] }""", 1, 1)]
    [InlineData("""{ "type": "Normal", "position": [1, 1], "size": [1, 0.4], "solid": true }""", 1, 1)]
    [InlineData("""{ "type": "TrapDisplay", "position": [1, 1] }""", 1, 1)]
    [InlineData("""{ "type": "Move", "shape": "circle", "waypoints": [[-2, 1], [2, 1]], "speed": 1 }""", -1.5, 1)]
    [InlineData("""{ "type": "ConLac", "pivot": [1, 3], "position": [1, 1.5], "shape": "circle", "from": -5, "to": 5 }""", 1, 1.5)]
    [InlineData("""{ "type": "Laser", "waypoints": [[-2, 1], [2, 1]], "static": true }""", 0.5, 1)]
    public void The_hand_loses_on_touching_each_kind(string hazard, float x, float y)
    {
        PlayWithHand($"[{hazard}]");
        Host.RunFor(0.5f);
        // Still undecided while the hand stands aside, so the loss below can only come from the
        // move.
        Assert.Equal(Statelevel.begin, Level._stateLevel);

        MoveHand(new Vector2(x, y));
        Host.RunFor(0.1f);

        Assert.True(DataParam.isDrag);
        Assert.Same(Hazard(0), LostOn);
        Assert.Equal(Statelevel.lose, Level._stateLevel);
    }

    [Fact]
    public void The_hand_loses_on_a_bar_and_on_its_moving_end()
    {
        PlayWithHand("""[{ "type": "MoveScaleBox", "origin": [-3, 1], "waypoints": [[0, 1], [1, 1]], "speed": 0.5 }]""");
        Host.RunFor(0.5f);
        MoveHand(new Vector2(-1.5f, 1)); // on the bar, between its ends
        Host.RunFor(0.1f);
        // The loss is recorded on the stretched box's own object, not on the hazard in the level's
        // list; the shared myParent ties the two together.
        Assert.Same(Hazard(0).boxNormalScale!.GameObject, LostOn.GameObject);
        Assert.Equal(Hazard(0).myParent, LostOn.myParent);
    }

    [Fact]
    public void A_laser_loses_only_while_it_shows()
    {
        PlayWithHand("""[{ "type": "Laser", "waypoints": [[-2, 1], [2, 1]], "speed": 3 }]""");
        var laser = Hazard(0);
        // Waits for the beam to go off before the hand enters, or the hand would lose on arrival.
        Assert.True(Host.RunUntil(() => !laser.line!.Enabled, 2));
        MoveHand(new Vector2(0, 1));
        Host.RunFor(1f);
        Assert.False(DataParam.isDrag); // through the harmless beam

        Assert.True(Host.RunUntil(() => DataParam.isDrag, 3)); // it comes on over the hand
        Assert.Same(laser, LostOn);
        Assert.True(laser.line!.Enabled);
    }

    [Fact]
    public void The_hand_loses_on_a_projectile_that_flies_into_it()
    {
        PlayWithHand("[]", """[{ "muzzle": [-2, 1], "delay": 1, "projectile": { "shape": "circle", "radius": 0.15, "speed": 4 } }]""");
        MoveHand(new Vector2(1, 1));
        // The shot leaves after 1 second and has 3 units to fly at speed 4, so it arrives after
        // about 1.75 seconds, well within the limit of 3.
        Assert.True(Host.RunUntil(() => DataParam.isDrag, 3));
        Assert.Same(Level.objectShot[0].objectLost, LostOn);
    }

    [Fact]
    public void A_frame_with_every_kind_of_hazard_allocates_nothing_once_warm()
    {
        Play("""
            [
              { "type": "Normal", "position": [0, -1], "look": "saw" },
              { "type": "Move", "waypoints": [[-2, 0], [2, 0]] },
              { "type": "TrapDisplay", "position": [2, -2] },
              { "type": "Laser", "waypoints": [[-2, 3], [2, 3]], "speed": 0.5 },
              { "type": "ConLac", "pivot": [2, 4], "position": [2, 3] },
              { "type": "MoveScaleBox", "origin": [-3, -3], "waypoints": [[0, -3], [1, -3]], "speed": 0.5 }
            ]
            """, """[{ "muzzle": [-3, 5], "delay": 0.5, "projectile": { "shape": "circle", "radius": 0.15, "speed": 6 } }]""");
        // Long enough for the shooter, with its delay of 0.5, to fire before counting starts, so
        // that first-use allocations are not counted.
        Host.RunFor(3f);
        var bar = Hazard(5).boxNormalScale!.Transform;
        var projectile = Level.objectShot[0].objectLost!.GameObject;
        var barScale = bar.LocalScale;
        var shown = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 120; f++)
        {
            // Read on both sides of the frame: a shot counts only when the projectile goes from
            // hidden to shown.
            var hidden = !projectile.ActiveSelf;
            Host.Frame();
            if (hidden && projectile.ActiveSelf) shown++;
        }
        // The difference is worked out before Assert runs, so the check's own allocations stay out
        // of it. The counter covers this thread only.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(barScale, bar.LocalScale); // the bar stretched meanwhile
        Assert.True(shown > 0, "the shooter fired again meanwhile");
    }
}
