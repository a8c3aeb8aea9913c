/*
 * Shows and reloads interstitials through the mediation service, whose reports arrive in the
 * handlers subscribed by OnSdkInitialized. A displayed ad is counted and freezes the game; when it
 * is hidden, time and audio are restored and the next ad is requested. A failed load is only
 * logged, and the next ShowInter call asks again.
 */
using Reachout.Game.analytics;
using Reachout.Game.state;

namespace Reachout.Game.ads;

// Interstitials: shown when ready, else one load; reports count, mute and freeze.
public sealed partial class AdsController
{
    /// <summary>Shows an interstitial if one is ready, else asks for one. Only the pacing rule calls this.</summary>
    public void ShowInter()
    {
        if (Mediation.IsInterstitialReady(interId)) Mediation.ShowInterstitial(interId);
        else RequestInter();
    }

    public void RequestInter() => Mediation.LoadInterstitial(interId);

    private void OnInterstitialLoaded(string adUnitId)
    {
        Log.Error("========= inter load sucess");
        retryAttemptInter = 0;
        EventController.AF_INTERS_API_CALLED();
    }

    private void OnInterstitialLoadFailed(string adUnitId, int errorCode) => Log.Error("========= inter load false");

    private void OnInterstitialDisplayed(string adUnitId)
    {
        Log.Error("=== displayed inter");
        EventController.AF_INTERS_DISPLAYED();
        EventController.SUM_INTER_ALL_GAME();
        // Raised before the reports below, so they carry the count including this ad; the
        // attribution event goes out at 5, 10, 15 and so on.
        DataParam.countShowInter += 1;
        EventController.AB_INTER(DataParam.countShowInter);
        if (DataParam.countShowInter % 5 == 0) EventController.SHOW_INTER_ATTRIBUTION(DataParam.countShowInter);
        Freeze();
    }

    private void OnInterstitialHidden(string adUnitId)
    {
        Log.Error("=== bam' close inter");
        World.Time.TimeScale = 1f;
        RestoreAudioSettings();
        RequestInter();
        DataParam.beginShowInter = Now;
    }

    /// <summary>
    /// Puts time and audio back without touching beginShowInter, so a failed display does not
    /// restart the pacing.
    /// </summary>
    private void OnInterstitialDisplayFailed(string adUnitId, int errorCode)
    {
        RestoreAudioSettings();
        World.Time.TimeScale = 1f;
    }
}
