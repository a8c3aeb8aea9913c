/*
 * Names the kinds of connection a network status reports; NotReachable is the default.
 */
namespace Reachout.Engine.Platform.Web;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
