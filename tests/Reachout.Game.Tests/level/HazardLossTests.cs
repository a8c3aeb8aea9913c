/*
 * Checks what hazards do once the level is decided: after a loss movers, lasers, shooters and
 * pendulums stop and a trap shows itself, while after a win a pendulum swings on. The tests run
 * the scene until things are in motion, cause the loss directly through LoseOn instead of moving
 * the hand, and compare the state then with the state after more frames. Pausing and resuming the
 * pendulums through the level is tested here as well.
 */
using Reachout.Engine.Animation;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class HazardLossTests : HazardLevelTestBase
{
    /// <summary>
    /// The order matters, since the tests pick by index: 0 walker, 1 bar, 2 laser, 3 pendulum, 4
    /// trap.
    /// </summary>
    private const string Moving = """
        [
          { "type": "Move", "waypoints": [[-2, 0], [2, 0]], "speed": 1 },
          { "type": "MoveScaleBox", "origin": [-3, 2], "waypoints": [[-2, 2], [2, 2]], "speed": 1 },
          { "type": "Laser", "waypoints": [[-2, 3], [2, 3]], "speed": 3 },
          { "type": "ConLac", "pivot": [2, 4], "position": [2, 3], "shape": "circle", "radius": 0.3 },
          { "type": "TrapDisplay", "position": [-2, -2] }
        ]
        """;

    private const string Turret = """[{ "muzzle": [3, -1], "rotation": 180, "delay": 1, "projectile": { "speed": 2 } }]""";

    private Tween Swing => Hazard(3).dot!;

    [Fact]
    public void After_a_loss_walkers_bars_lasers_and_shooters_stand_where_they_are()
    {
        Play(Moving, Turret);
        // Past the shooter's delay of 1 second, so the bullet has been flying for about 0.2
        // seconds.
        Host.RunFor(1.2f);
        var walker = Hazard(0);
        var bar = Hazard(1);
        var laser = Hazard(2);
        var shooter = Level.objectShot[0];
        var bullet = shooter.objectLost!;
        Assert.True(bullet.GameObject.ActiveSelf);

        LoseOn(walker);
        // Taken with no frame between it and the loss. The tuple is compared exactly below, so
        // even one more step of any of these values fails the test.
        var stand = (walker.Transform.Position, bar.Transform.Position, bar.boxNormalScale!.Transform.LocalScale,
            laser.line!.Enabled, laser.distance, shooter.timedelay, bullet.Transform.Position);
        // Four times the shooter's delay, so a shooter still counting down would show.
        Host.RunFor(4f);

        Assert.Equal(stand, (walker.Transform.Position, bar.Transform.Position, bar.boxNormalScale.Transform.LocalScale,
            laser.line.Enabled, laser.distance, shooter.timedelay, bullet.Transform.Position));
        Assert.False(bullet.GameObject.ActiveSelf); // put away with the result
    }

    [Fact]
    public void A_trap_shows_itself_only_when_the_player_loses_on_it()
    {
        Play(Moving);
        var trap = Hazard(4);
        Assert.False(trap.sp!.ActiveSelf);
        Host.RunFor(1f);
        Assert.False(trap.sp.ActiveSelf);

        LoseOn(trap);
        Assert.True(trap.sp.ActiveSelf);
    }

    [Fact]
    public void A_loss_stops_the_pendulum_where_it_swings()
    {
        Play(Moving);
        Host.RunFor(0.4f);
        Assert.True(Swing.IsPlaying);

        LoseOn(Hazard(0));
        var angle = Swing.Transform.LocalRotation;
        Host.RunFor(1f);
        Assert.False(Swing.IsPlaying);
        Assert.Equal(angle, Swing.Transform.LocalRotation);
    }

    [Fact]
    public void Pausing_every_pendulum_toggles_its_swing_and_playing_resumes_it()
    {
        Play(Moving);
        Host.RunFor(0.3f);

        // With false the call flips the swing: this one pauses it because it was playing.
        Level.AllObjectConLac(false);
        var angle = Swing.Transform.LocalRotation;
        Host.RunFor(0.5f);
        Assert.Equal(angle, Swing.Transform.LocalRotation);

        Level.AllObjectConLac(true);
        Host.RunFor(0.2f);
        Assert.NotEqual(angle, Swing.Transform.LocalRotation);

        // The swing is playing here, so the first call pauses it and the second starts it again.
        Level.AllObjectConLac(false);
        Level.AllObjectConLac(false); // a second toggle plays again
        Assert.True(Swing.IsPlaying);
    }

    [Fact]
    public void A_pendulum_swings_between_its_angles_and_keeps_swinging_after_a_win()
    {
        // Linear from -30 to 30 in 1 second is 60 degrees a second, or about 1 degree a frame; the
        // ranges below leave room for a frame or two.
        Play("""[{ "type": "ConLac", "pivot": [0, 4], "position": [0, 2.5], "from": -30, "to": 30, "duration": 1, "ease": "linear" }]""");
        var swing = Hazard(0).dot!;
        var pivot = swing.Transform;
        var bob = Hazard(0).Transform;
        Host.RunFor(0.5f);
        Assert.InRange(pivot.LocalRotation, -2f, 2f); // half way, straight down
        Host.RunFor(0.5f);
        Assert.InRange(pivot.LocalRotation, 28f, 30f);
        // The bob hangs 1.5 below the pivot, so at 30 degrees it is 1.5 * sin 30 = 0.75 to the
        // right, and at 28 degrees still 0.704.
        Assert.True(bob.Position.X > 0.7f); // turned counter-clockwise, the bob below swings right

        Level.CheckState(2);
        // One more second takes the swing all the way back, which is why the angle ends near -30.
        Host.RunFor(1f);
        Assert.True(swing.IsPlaying);
        Assert.InRange(pivot.LocalRotation, -30f, -28f);
    }
}
