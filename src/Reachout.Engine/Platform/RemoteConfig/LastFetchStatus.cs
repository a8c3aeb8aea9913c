/*
 * Tells how the latest fetch stands; Pending also covers none started yet.
 */
namespace Reachout.Engine.Platform.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
