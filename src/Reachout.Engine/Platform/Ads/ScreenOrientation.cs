/*
 * Passed with each app-open load request to name the screen's orientation.
 */
namespace Reachout.Engine.Platform.Ads;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
