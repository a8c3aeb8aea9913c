/*
 * Forwards each access to the clock of the world current at that moment and keeps no state, so
 * reading or setting throws when no world is current.
 */
using Reachout.Engine.Scene;

namespace Reachout.Engine.Time;

/// <summary>Shortcuts to the clock of <see cref="World.Current"/>.</summary>
public static class Clock
{
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float FixedDeltaTime => World.Current.Time.FixedDeltaTime;
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    public static float Time => World.Current.Time.Time;
    public static float UnscaledTime => World.Current.Time.UnscaledTime;
    public static int FrameCount => World.Current.Time.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        // Negative or NaN values throw ArgumentOutOfRangeException; zero is accepted.
        set => World.Current.Time.TimeScale = value;
    }
}
