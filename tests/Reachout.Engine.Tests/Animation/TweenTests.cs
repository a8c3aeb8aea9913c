/*
 * Tests a rotation tween swinging between -30 and 30 degrees on a headless host. Most tests first
 * run a frame of zero length, which starts the tween without using up time, so that later RunFor
 * times count from the start of the swing.
 */
using Reachout.Engine.Animation;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Animation;

public class TweenTests
{
    private readonly HeadlessHost _host = new(frameTime: 0.125f);

    /// <summary>
    /// A loop is one leg of the swing, there or back, lasting 1 s. The default of -1 keeps it going
    /// without end.
    /// </summary>
    private Tween Swing(int loops = -1)
    {
        var t = new GameObject("pendulum").AddComponent<Tween>();
        t.From = -30;
        t.To = 30;
        t.Duration = 1;
        t.Ease = Ease.InOutSine;
        t.Loops = loops;
        return t;
    }

    /// <summary>
    /// In-out sine at a quarter is (1 - cos 45°) / 2 = 0.1464, so the first case is about -21.2
    /// degrees. The return leg mirrors it from 30.
    /// </summary>
    [Theory]
    [InlineData(0.25f, -30 + 60 * 0.14644661f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 30f)]
    [InlineData(1.25f, 30 - 60 * 0.14644661f)]
    [InlineData(2f, -30f)]
    [InlineData(2.5f, 0f)]
    public void The_swing_eases_there_and_back(float time, float rotation)
    {
        var t = Swing();
        _host.Frame(0); // first frame: it starts playing
        _host.RunFor(time);
        Assert.Equal(rotation, t.Transform.LocalRotation, 3);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Toggling_the_pause_holds_the_swing_and_toggling_again_resumes_it()
    {
        var t = Swing();
        _host.Frame(0);
        _host.RunFor(0.5f);
        t.TogglePause();
        Assert.False(t.IsPlaying);
        // These 3 s must not count: 0.5 s before the pause and 0.5 s after it complete one leg, at
        // 30.
        _host.RunFor(3f);
        Assert.Equal(0f, t.Transform.LocalRotation, 3);
        t.TogglePause();
        _host.RunFor(0.5f);
        Assert.Equal(30f, t.Transform.LocalRotation, 3);
        t.Play(); // already playing: no change
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Game_time_scale_freezes_it()
    {
        var t = Swing();
        _host.Frame(0);
        // Freezes the world's clock rather than the tween, which holds its starting value.
        _host.World.Time.TimeScale = 0;
        _host.RunFor(1f);
        Assert.Equal(-30f, t.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_counted_swing_completes_on_its_last_value_and_play_restarts_it()
    {
        // Two legs end back at -30 after 2 s; the third second shows that completion is raised
        // only once.
        var t = Swing(loops: 2);
        var completions = 0;
        t.Completed += _ => completions++;
        _host.Frame(0);
        _host.RunFor(3f);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Assert.Equal(1, completions);
        Assert.Equal(-30f, t.Transform.LocalRotation, 3);
        t.Play();
        _host.RunFor(1f);
        Assert.Equal(30f, t.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Without_auto_play_it_waits_for_play()
    {
        var t = Swing();
        t.AutoPlay = false;
        // The rotation stays at the object's own 0, not From, until Play, which applies -30
        // without waiting for a frame.
        _host.RunFor(1f);
        Assert.False(t.IsPlaying);
        Assert.Equal(0f, t.Transform.LocalRotation);
        t.Play();
        Assert.Equal(-30f, t.Transform.LocalRotation, 3);
    }
}
