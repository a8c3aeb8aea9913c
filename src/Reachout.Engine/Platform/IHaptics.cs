namespace Reachout.Engine.Platform;

/// <summary>The device's vibration motor, or what stands in for it. Called on the main thread.</summary>
public interface IHaptics
{
    /// <summary>Gives one short pulse of the given strength.</summary>
    void Pulse(HapticImpact impact);
}
