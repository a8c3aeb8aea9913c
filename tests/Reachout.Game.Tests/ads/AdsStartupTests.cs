/*
 * Checks what AdsController hands to the ad service at start-up, and that a second controller does
 * not disturb the first. StartRun builds the controller and reports the ad service as initialised,
 * after which the scripted mediation holds the values it was given.
 */
using Reachout.Engine.Platform.Ads;
using Xunit;

namespace Reachout.Game.Tests.ads;

public sealed class AdsStartupTests : AdsTestBase
{
    [Fact]
    public void Start_up_takes_the_key_and_ids_from_the_settings_and_writes_none_to_the_log()
    {
        StartRun();
        var settings = ServiceSettings.Shipped;

        Assert.Equal(settings.AdSdkKey, Mediation.SdkKey);
        Assert.Equal("USER_ID", Mediation.UserId);
        Assert.Equal(settings.BannerId, Mediation.BannerId);
        Assert.Equal(BannerPosition.BottomCenter, Mediation.BannerPosition);
        Assert.Equal(settings.BannerColor, Mediation.BannerColor);
        Assert.Contains(settings.InterstitialId, Mediation.AdUnitIds);
        Assert.Contains(settings.RewardedId, Mediation.AdUnitIds);
        // Start-up sets the banner's id, place and colour, but must not show it yet.
        Assert.False(Mediation.BannerVisible);
        Assert.False(World.Log.Contains(settings.AdSdkKey));
    }

    [Fact]
    public void A_second_controller_leaves_the_first_in_place_and_counts_nothing_twice()
    {
        StartRun();
        var first = Ads;
        // Building the object and running a frame gives the second controller its chance to start
        // before the ad is watched.
        World.Build(() => new Reachout.Engine.Scene.GameObject("AdsController").AddComponent<Reachout.Game.ads.AdsController>());
        Host.Frame();

        WatchInterstitial();

        Assert.Same(first, Reachout.Game.ads.AdsController.instance);
        // A count of 2 would mean that both controllers had handled the same interstitial.
        Assert.Equal(1, Reachout.Game.state.DataParam.countShowInter);
    }
}
