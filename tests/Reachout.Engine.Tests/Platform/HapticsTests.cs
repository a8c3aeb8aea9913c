/*
 * Checks two haptics implementations: one that turns a pulse into a fading screen shake, and one
 * that just counts pulses for headless runs.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Platform;
using Xunit;

namespace Reachout.Engine.Tests.Platform;

public class HapticsTests
{
    [Fact]
    public void A_pulse_on_the_desktop_shakes_the_view_and_the_shake_fades_in_real_time()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var world = host.World;
        world.Device.Haptics = new ScreenShakeHaptics(world.ScreenShake);
        // Game time is frozen, so a fade seen below must come from real time.
        world.Time.TimeScale = 0f;
        host.Frame();

        world.Device.Haptics.MediumImpact();
        var first = world.ScreenShake.Amount;
        Assert.True(first > 0f);
        host.Frame();
        // After one 0.05 s frame the shake must be weaker by at least 0.01 but not yet gone.
        Assert.InRange(world.ScreenShake.Amount, 0.01f, first - 0.01f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, world.ScreenShake.Offset);
        Assert.True(world.ScreenShake.Offset.Length() <= world.ScreenShake.MaxOffset);

        // This makes 0.2 s since the pulse, by when amount and offset must be exactly zero.
        host.RunFor(0.15f);
        Assert.Equal(0f, world.ScreenShake.Amount);
        Assert.Equal(System.Numerics.Vector2.Zero, world.ScreenShake.Offset);
    }

    [Fact]
    public void Headless_haptics_count_pulses()
    {
        var haptics = Assert.IsType<CountingHaptics>(new HeadlessHost().World.Device.Haptics);
        haptics.MediumImpact();
        haptics.MediumImpact();
        Assert.Equal(2, haptics.MediumImpactCount);
    }
}
