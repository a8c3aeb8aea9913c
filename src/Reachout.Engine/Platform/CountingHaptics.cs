namespace Reachout.Engine.Platform;

/// <summary>Haptics with no motor: it counts the pulses, for tests and headless runs.</summary>
public sealed class CountingHaptics : IHaptics
{
    private readonly int[] _byImpact = new int[3];

    /// <summary>Pulses given so far, of any strength.</summary>
    public int Count { get; private set; }

    public HapticImpact? LastImpact { get; private set; }

    public int CountOf(HapticImpact impact) => _byImpact[(int)impact];

    public void Pulse(HapticImpact impact)
    {
        Count++;
        _byImpact[(int)impact]++;
        LastImpact = impact;
    }
}
