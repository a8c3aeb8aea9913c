namespace Reachout.Engine.Platform;

/// <summary>Device services of one world: network status and haptics.</summary>
public sealed class Device
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public Haptics Haptics { get; } = new();
}
