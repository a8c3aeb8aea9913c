namespace Reachout.Engine.Platform.Web;

/// <summary>A network status that tests set.</summary>
public sealed class ScriptedNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
