using Reachout.Desktop.Hosting;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

/// <summary>The pacer on a pretend clock: a sleep moves the clock on by what was asked and a bit more, as real sleeps do.</summary>
public sealed class FramePacerTests
{
    private const long Frequency = 1_000_000;
    private long _ticks;
    private int _sleeps;
    private int _clockReads;
    private long _workPerFrame;

    private FramePacer Pacer() => new(() => { _clockReads++; return _ticks; }, Frequency, span =>
    {
        _sleeps++;
        _ticks += (long)(span.TotalSeconds * Frequency) + 80; // a sleep overshoots by 80 us
    });

    [Theory]
    [InlineData(300, 0)]      // the game asks for 300 and the work is tiny (the idle menu)
    [InlineData(60, 2_000)]   // 2 ms of work a frame
    [InlineData(0, 10_000)]   // no target given, 10 ms of work
    public void A_second_holds_sixty_frames_and_the_wait_is_one_sleep_a_frame(int target, long work)
    {
        _workPerFrame = work;
        var pacer = Pacer();
        pacer.NextFrame(target);
        var start = _ticks;
        _clockReads = 0;
        for (var i = 0; i < 600; i++)
        {
            _ticks += _workPerFrame;
            var dt = pacer.NextFrame(target);
            Assert.InRange(dt, 1 / 60f - 0.0015f, 1 / 60f + 0.0015f);
        }

        Assert.Equal(10.0, (_ticks - start) / (double)Frequency, 1);
        Assert.Equal(600, _sleeps);
        Assert.True(_clockReads <= 2 * 600, $"{_clockReads} clock reads for 600 frames: the pacer spins");
    }

    [Theory]
    [InlineData(FramePacer.PausedFrameRate, FramePacer.PausedFrameRate)]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(300, 60)]
    [InlineData(-1, 60)]
    public void The_rate_is_the_games_target_but_never_above_sixty(int target, int rate) =>
        Assert.Equal(rate, FramePacer.EffectiveRate(target));

    [Fact]
    public void After_a_stall_the_beat_starts_again_instead_of_racing()
    {
        var pacer = Pacer();
        pacer.NextFrame(60);
        pacer.NextFrame(60);
        _ticks += Frequency; // a one-second stall
        Assert.Equal(0.25f, pacer.NextFrame(60));
        _sleeps = 0;
        var dt = pacer.NextFrame(60);
        Assert.Equal(1, _sleeps);
        Assert.InRange(dt, 1 / 60f - 0.0015f, 1 / 60f + 0.0015f);
    }
}
