using Reachout.Game.ads;
using Reachout.Game.analytics;

namespace Reachout.Game.state;

// Interstitial pacing; the ads issue completes it with the rest of the ad orchestration.
public partial class Datacontroller
{
    /// <summary>Asks for an interstitial only when the pacing interval since the last one has passed.</summary>
    public void ShowInter()
    {
        if (saveData.removeAds) return;
        DataParam.lastShowInter = DateTime.Now;
        var elapsed = (DataParam.lastShowInter - DataParam.beginShowInter).TotalSeconds;
        if (elapsed <= DataParam.timeDelayShowAds) return;
        AdsController.instance?.ShowInter();
        EventController.AF_INTERS_AD_ELIGIBLE();
    }
}
