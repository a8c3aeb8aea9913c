using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.ads;

// The app-open ad: loaded once per run, shown at most once, never on the player's first run.
public sealed partial class AdsController
{
    public void LoadOpenAd()
    {
        // The log line is made with the request, not in the frame the ad arrives in.
        var loadedLine = "====== load success openads:" + openAdsId;
        World.Services.AppOpenAds.Load(openAdsId, ScreenOrientation.Portrait, (loaded, error) =>
        {
            if (error is not null || loaded is null)
            {
                checkLoadOpenAds = true;
                Log.Error("========== load open ads false 1:" + (error?.Message ?? "no ad"));
                return;
            }
            Log.Error(loadedLine);
            ad = loaded;
            checkLoadOpenAds = true;
        });
    }

    /// <summary>Shows the loaded app-open ad, unless this is the player's very first run.</summary>
    public void ShowAdIfAvailable()
    {
        var data = _dataController.IsAlive() ? _dataController : Datacontroller.instance;
        if (!data.IsAlive() || data.saveData.session < 1) return;
        if (ad is not { } shown) return;
        shown.FullScreenContentClosed += OnOpenAdClosed;
        shown.FullScreenContentFailed += OnOpenAdFailed;
        shown.FullScreenContentOpened += OnOpenAdOpened;
        shown.ImpressionRecorded += OnOpenAdImpression;
        shown.Paid += OnOpenAdPaid;
        Log.Error("====== show open ads");
        shown.Show();
    }

    private void OnOpenAdOpened()
    {
        Log.Error("======Displayed app open ad");
        HideBanner();
    }

    private void OnOpenAdClosed()
    {
        Log.Error("=====Closed app open ad");
        ad = null;
        // Restarts the interstitial timing from this moment, as closing an interstitial does.
        DataParam.beginShowInter = Now;
        ShowBanner();
    }

    private void OnOpenAdFailed(AdError error)
    {
        Log.Error("========== load open ads false 2:" + error.Message);
        ad = null;
    }

    private void OnOpenAdImpression() => Log.Error("======Recorded ad impression");

    private void OnOpenAdPaid(AdValue value) =>
        Log.Error(string.Format("======Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
}
