using System.Diagnostics;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Holds the loop to at most 60 frames a second on a real clock, whatever the display's vsync does,
/// and measures each frame's length. It waits by sleeping, never by spinning: frames fall due on a
/// fixed beat, so a sleep that runs a little long is made up by the next one being shorter.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The most frames a second the desktop draws (and the rate when the game leaves the choice to the host).</summary>
    public const int MaxFrameRate = 60;

    /// <summary>The rate while the game stands paused out of focus.</summary>
    public const int PausedFrameRate = 10;

    // A frame longer than this (a stall, a debugger) is passed on as this much, so the game never leaps.
    private const double MaxFrameSeconds = 0.25;

    private readonly Func<long> _now;
    private readonly long _frequency;
    private readonly Action<TimeSpan> _sleep;
    private long _lastTicks;
    private long _due;
    private bool _started;

    /// <summary>Paces on the system's clock with real sleeps.</summary>
    public FramePacer() : this(Stopwatch.GetTimestamp, Stopwatch.Frequency, Thread.Sleep) { }

    /// <summary>Paces on the given clock (ticks, ticks per second) and sleeper; tests pass their own.</summary>
    public FramePacer(Func<long> now, long ticksPerSecond, Action<TimeSpan> sleep)
    {
        _now = now;
        _frequency = ticksPerSecond;
        _sleep = sleep;
    }

    /// <summary>When false the pacer only measures (for benchmarks and quick checks).</summary>
    public bool Throttle { get; set; } = true;

    /// <summary>The rate the desktop draws at for the game's target: the target, but never above 60.</summary>
    public static int EffectiveRate(int targetFrameRate) => targetFrameRate > 0 ? Math.Min(targetFrameRate, MaxFrameRate) : MaxFrameRate;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the previous one.</summary>
    public float NextFrame(int targetFrameRate)
    {
        var period = (long)(_frequency / (double)EffectiveRate(targetFrameRate));
        var now = _now();
        if (!_started)
        {
            _started = true;
            _lastTicks = now;
            _due = now + period;
            return (float)(period / (double)_frequency);
        }
        if (Throttle)
        {
            // Behind by more than a frame (a stall): the beat starts again from now rather than racing to catch up.
            if (now - _due > period) _due = now;
            var left = _due - now;
            if (left > 0)
            {
                _sleep(TimeSpan.FromSeconds(left / (double)_frequency));
                now = _now();
            }
            _due += period;
        }
        var dt = (now - _lastTicks) / (double)_frequency;
        _lastTicks = now;
        return (float)Math.Min(dt, MaxFrameSeconds);
    }
}
