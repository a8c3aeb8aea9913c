namespace Reachout.Engine.Platform;

/// <summary>Device services of one world: network status and haptics.</summary>
public sealed class Device
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    /// <summary>The vibration motor; counts pulses until a host sets one (the desktop: <see cref="ScreenShakeHaptics"/>).</summary>
    public IHaptics Haptics { get; set; } = new CountingHaptics();
}
