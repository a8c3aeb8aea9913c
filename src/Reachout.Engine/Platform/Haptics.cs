namespace Reachout.Engine.Platform;

/// <summary>The device's vibration; tests and the desktop read the pulses given.</summary>
public sealed class Haptics
{
    public int MediumImpactCount { get; private set; }
    public void MediumImpact() => MediumImpactCount++;
}
