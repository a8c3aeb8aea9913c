/*
 * Checks when AdsController shows the app-open ad, which depends on the session number and on the
 * load's result. Each test starts a run, finishes the load by hand and gives the result a frame to
 * arrive before asking for the ad.
 */
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.ads;

public sealed class AppOpenAdTests : AdsTestBase
{
    [Fact]
    public void A_players_first_run_shows_no_app_open_ad_even_when_one_loaded()
    {
        StartRun(session: 0);
        OpenAds.FinishLoad(filled: true);
        Host.Frame();

        Ads.ShowAdIfAvailable();
        Host.Frame();

        // The ad was loaded, so only the session number 0 can have kept it from showing.
        Assert.Equal(0, OpenAds.LastAd!.Shows);
        Assert.Equal(1, OpenAds.Loads);
    }

    [Fact]
    public void A_later_run_shows_it_once_hiding_the_banner_and_showing_it_again_when_closed()
    {
        StartRun(session: 3, removeAds: true);
        Assert.Equal("rk-appopen-0001", OpenAds.AdUnitId);
        OpenAds.FinishLoad(filled: true);
        Host.Frame();

        Ads.ShowAdIfAvailable();
        Host.Frame();
        Assert.Equal(1, OpenAds.LastAd!.Shows);
        Assert.False(Mediation.BannerVisible);
        // Unlike an interstitial, the app-open ad leaves the time scale at 1 while it shows.
        Assert.Equal(1f, World.Time.TimeScale);

        // Moving the clock between show and close tells the two moments apart: beginShowInter must
        // hold the closing time.
        Clock.Advance(12);
        OpenAds.LastAd.Close();
        Host.Frame();
        Assert.True(Mediation.BannerVisible); // whatever removeAds says
        Assert.Equal(Clock.Now, DataParam.beginShowInter);

        Ads.ShowAdIfAvailable();
        Host.Frame();
        Assert.Equal(1, OpenAds.LastAd.Shows);
        Assert.Equal(1, OpenAds.Loads);
    }

    [Fact]
    public void A_failed_load_leaves_the_run_without_an_app_open_ad()
    {
        StartRun(session: 3);
        OpenAds.FinishLoad(filled: false);
        Host.Frame();

        Ads.ShowAdIfAvailable();

        Assert.Null(Ads.ad);
        // This is true here although the load brought no ad, so it does not tell whether one can
        // be shown; Ads.ad does.
        Assert.True(Reachout.Game.ads.AdsController.checkLoadOpenAds);
        Assert.True(World.Log.Contains("========== load open ads false 1:no fill"));
    }
}
