using System.Net.NetworkInformation;

namespace Reachout.Engine.Platform.Web;

/// <summary>The machine's network status: reachable when any interface other than loopback is up.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    /// <summary>Reports the network as unreachable whatever the machine says (to try the offline paths).</summary>
    public bool ForceOffline { get; set; }

    public NetworkReachability Reachability
    {
        get
        {
            if (ForceOffline) return NetworkReachability.NotReachable;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
