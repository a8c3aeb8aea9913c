/*
 * Checks the timing and states of turrets and lasers built from short JSON hazard lists. Each test
 * loads its list with Play, then steps the host and reads the projectile or the laser's line and
 * collider box. Because changes are only noticed between frames, times and distances are compared
 * within a margin of about a frame.
 */
using System.Numerics;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class ShotAndLaserTests : HazardLevelTestBase
{
    /// <summary>
    /// dx and dy give the expected direction of flight: up selects the y axis, and reverse turns
    /// the sign.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0)]
    [InlineData(false, true, -1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(true, true, 0, -1)]
    public void A_projectile_flies_its_axis_five_units_by_default_then_the_turret_fires_again(bool up, bool reverse, int dx, int dy)
    {
        // With $$ a single brace stays JSON and a double one inserts a value. Booleans are lowered
        // because C# prints True, which JSON does not accept.
        Play("[]", $$"""
            [{ "muzzle": [0, 0], "delay": 1, "projectile": { "shape": "circle", "radius": 0.1, "speed": 6, "range": 0, "up": {{up.ToString().ToLowerInvariant()}}, "reverse": {{reverse.ToString().ToLowerInvariant()}} } }]
            """);
        var shooter = Level.objectShot[0];
        var bullet = shooter.objectLost!;
        // The range of 0 in the level comes out as a distance of 5.
        Assert.Equal((5f, reverse ? -1 : 1), (bullet.distance, bullet.dirShot));
        Assert.False(bullet.GameObject.ActiveSelf);

        var firedAfter = World.Time.Time;
        Assert.True(Host.RunUntil(() => bullet.GameObject.ActiveSelf, 1));
        Assert.InRange(World.Time.Time - firedAfter, 0.5f - Frame, 0.5f + Frame);

        // Keeps the last position seen while the projectile was active, since the wait ends only
        // once it has gone.
        var last = Vector2.Zero;
        Assert.True(Host.RunUntil(() =>
        {
            if (bullet.GameObject.ActiveSelf) last = At(bullet.GameObject);
            return !bullet.GameObject.ActiveSelf;
        }, 2));
        Assert.True(shooter.canShot);
        var along = Vector2.Dot(last, new Vector2(dx, dy));
        // At speed 6 it moves 6 * Frame in one frame, so the last position seen lies at most that
        // far short of 5.
        Assert.InRange(along, 5f - 6 * Frame, 5f);
        // Swapping dx and dy gives the other axis, (0, 1) becoming (1, 0), so this measures
        // sideways drift.
        Assert.InRange(MathF.Abs(Vector2.Dot(last, new Vector2(dy, dx))), 0f, 0.001f);

        Assert.True(Host.RunUntil(() => bullet.GameObject.ActiveSelf, 1.5f));
        Assert.Equal(Vector2.Zero, At(bullet.GameObject));
    }

    [Fact]
    public void A_laser_blinks_on_a_third_then_off_a_cycle_then_on_half_a_cycle()
    {
        Play("""[{ "type": "Laser", "waypoints": [[-2, 1], [2, 1]], "speed": 3 }]""");
        var laser = Hazard(0);
        var box = laser.boxNormalScale!;
        Assert.Equal((true, "LoseObj", 9, false), (laser.line!.Enabled, box.GameObject.Tag, box.Layer, box.IsTrigger));
        Assert.Equal([new Vector2(-2, 1), new Vector2(2, 1)], laser.line.Points);

        var phases = new List<(bool on, float seconds, string tag, int layer, bool trigger)>();
        var since = World.Time.Time - Frame; // the first frame already ran
        var on = laser.line.Enabled;
        while (phases.Count < 4)
        {
            Host.Frame();
            if (laser.line.Enabled == on) continue;
            // The flag and the time belong to the phase that just ended, but the tag, layer and
            // trigger are read after the switch, so they describe the phase now starting.
            phases.Add((on, World.Time.Time - since, box.GameObject.Tag, box.Layer, box.IsTrigger));
            on = laser.line.Enabled;
            since = World.Time.Time;
        }

        Assert.Equal([true, false, true, false], phases.Select(p => p.on));
        // At speed 3 a cycle is 3 s: on for a third of it (1 s), off for 3 s, on for half (1.5 s),
        // off for 3 s.
        float[] lengths = [1f, 3f, 1.5f, 3f];
        for (var i = 0; i < 4; i++) Assert.InRange(phases[i].seconds, lengths[i] - 1.5f * Frame, lengths[i] + 1.5f * Frame);
        // What the box became when each phase ended: off is harmless, later on-phases use layer 10.
        Assert.Equal(("Untagged", 9, true), (phases[0].tag, phases[0].layer, phases[0].trigger));
        Assert.Equal(("LoseObj", 10, false), (phases[1].tag, phases[1].layer, phases[1].trigger));
        Assert.Equal(("Untagged", 9, true), (phases[2].tag, phases[2].layer, phases[2].trigger));
    }

    [Fact]
    public void A_static_laser_stays_on_with_the_layer_and_collider_mode_of_its_level()
    {
        Play("""[{ "type": "Laser", "waypoints": [[-2, 1], [2, 1]], "speed": 1, "static": true }]""");
        var laser = Hazard(0);
        var box = laser.boxNormalScale!;
        // Ten looks, half a second apart, cover five seconds, so a blink would show as a changed
        // line, tag or collider.
        for (var i = 0; i < 10; i++)
        {
            Host.RunFor(0.5f);
            Assert.Equal((true, "LoseObj", 0, true), (laser.line!.Enabled, box.GameObject.Tag, box.Layer, box.IsTrigger));
        }
    }
}
