using System.Diagnostics;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Holds the loop to a frame rate on a real clock and measures each frame's length. It sleeps for
/// most of the wait and spins the last millisecond, since a sleep can overshoot by that much.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames per second used when the game leaves the choice to the host.</summary>
    public const int DefaultFrameRate = 60;

    // A frame longer than this (a stall, a debugger) is passed on as this much, so the game never leaps.
    private const double MaxFrameSeconds = 0.25;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _lastTicks;
    private bool _started;

    /// <summary>When false the pacer only measures (for benchmarks and quick checks).</summary>
    public bool Throttle { get; set; } = true;

    public static int EffectiveRate(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;

    /// <summary>Waits until the next frame is due and returns the seconds since the previous one.</summary>
    public float NextFrame(int targetFrameRate)
    {
        var period = 1.0 / EffectiveRate(targetFrameRate);
        if (!_started)
        {
            _started = true;
            _lastTicks = _clock.ElapsedTicks;
            return (float)period;
        }
        if (Throttle)
        {
            var due = _lastTicks + (long)(period * Stopwatch.Frequency);
            while (true)
            {
                var left = (due - _clock.ElapsedTicks) / (double)Stopwatch.Frequency;
                if (left <= 0) break;
                if (left > 0.002) Thread.Sleep((int)((left - 0.001) * 1000));
                else Thread.SpinWait(64);
            }
        }
        var now = _clock.ElapsedTicks;
        var dt = (now - _lastTicks) / (double)Stopwatch.Frequency;
        _lastTicks = now;
        return (float)Math.Min(dt, MaxFrameSeconds);
    }
}
