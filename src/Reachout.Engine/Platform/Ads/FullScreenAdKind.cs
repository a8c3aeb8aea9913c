/*
 * Selects the countdown length, countdown text and closing rule of a full-screen ad.
 */
namespace Reachout.Engine.Platform.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
