using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.analytics;

namespace Reachout.Game.state;

// Interstitial pacing.
public partial class Datacontroller
{
    /// <summary>
    /// The one way to ask for an interstitial: nothing once ads are removed; otherwise notes the
    /// request time, and only past the least interval since the last one (strictly more than
    /// <see cref="DataParam.timeDelayShowAds"/> seconds) shows one or asks for one.
    /// </summary>
    public void ShowInter()
    {
        if (saveData.removeAds) return;
        DataParam.lastShowInter = GameObject.World.Services.Clock.Now;
        var elapsed = (DataParam.lastShowInter - DataParam.beginShowInter).TotalSeconds;
        if (!(elapsed > DataParam.timeDelayShowAds)) return;
        if (AdsController.instance.IsAlive()) AdsController.instance.ShowInter();
        EventController.AF_INTERS_AD_ELIGIBLE();
    }
}
