namespace Reachout.Engine.Platform;

/// <summary>The device's vibration motor, or what stands in for it. Called on the main thread.</summary>
public interface IHaptics
{
    /// <summary>Gives one short pulse of medium strength.</summary>
    void MediumImpact();
}
