namespace Reachout.Engine.Platform.Web;

/// <summary>The device's network status; asking makes no request.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
