namespace Reachout.Engine.Time;

/// <summary>
/// The clock of one world. The host hands in each frame's elapsed real time; nothing here reads a
/// system clock, so tests step time exactly.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the loop accepts, in seconds; longer frames are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    /// <summary>Multiplies game time; 0 freezes game time, fixed steps and game-time waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>
    /// Holds game time still, as a time scale of 0 would, while leaving <see cref="TimeScale"/> as it
    /// was set (the application out of focus; what froze the time scale keeps its own say).
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Game seconds of the current frame, or the fixed step inside a fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    // Totals are kept in double: a float total loses the milliseconds waits and sounds are timed
    // with after a few hours with the window open.

    /// <summary>Game seconds since start (scaled).</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Seconds since start, unaffected by the time scale.</summary>
    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTimeAsDouble { get; private set; }

    /// <summary>Game seconds since start, as a float for animation phases; compare totals in double.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Seconds since start unaffected by the time scale, as a float for animation phases.</summary>
    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float _accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        var dt = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        FrameDeltaTime = Paused ? 0f : dt * _timeScale;
        UnscaledTimeAsDouble += dt;
        TimeAsDouble += FrameDeltaTime;
        _accumulator += FrameDeltaTime;
        FrameCount++;
    }

    internal bool TryTakeFixedStep()
    {
        // A tiny epsilon keeps 0.02 + 0.02 + ... from missing a step to float rounding.
        if (_accumulator + 1e-6f < FixedDeltaTime) return false;
        _accumulator -= FixedDeltaTime;
        FixedTimeAsDouble += FixedDeltaTime;
        return true;
    }
}
