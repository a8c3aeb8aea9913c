namespace Reachout.Engine.Platform;

/// <summary>Haptics with no motor: it counts the pulses, for tests and headless runs.</summary>
public sealed class CountingHaptics : IHaptics
{
    public int MediumImpactCount { get; private set; }

    public void MediumImpact() => MediumImpactCount++;
}
