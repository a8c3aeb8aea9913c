/*
 * Opens the popup that trades thirty watched videos for the removal of ads, and checks its count,
 * its bar and what happens at the thirtieth. Open stores a starting count before the menu loads,
 * and WatchOne presses the button and watches the video through, so a test can start just short of
 * the goal.
 */
using Reachout.Engine.Platform;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class RemoveAdsPopUpTests : PopUpTestBase
{
    private RemoveAdsPopUp PopUp => Menu.removeAdsPopup!;

    private void Open(int watched = 0)
    {
        InMenu(s => s.countVideoForRemoveAds = watched);
        Menu.BtnRemoveAds();
        Settle();
    }

    private void WatchOne()
    {
        Press(PopUp, "Panel/BtnRemoveAds");
        WatchVideo();
    }

    [Theory]
    [InlineData(0, "0/30", 0f)]
    [InlineData(15, "15/30", 0.5f)]
    [InlineData(29, "29/30", 29 / 30f)]
    public void The_progress_reads_as_a_count_and_a_bar(int watched, string text, float fill)
    {
        Open(watched);
        Assert.Equal(text, PopUp.countNumberRemoveAdsText!.Content);
        Assert.Equal(fill, PopUp.processImg!.FillAmount, 4);
    }

    [Fact]
    public void Each_watched_video_counts_once_and_the_thirtieth_removes_ads_for_good()
    {
        // Starting at 28, two videos cover both the last step that changes only the count and the
        // one that removes ads.
        Open(28);
        WatchOne();
        Assert.Equal(29, Save.countVideoForRemoveAds);
        Assert.Equal("29/30", PopUp.countNumberRemoveAdsText!.Content);
        Assert.True(PopUp.IsOpen);
        Assert.False(Save.removeAds);

        WatchOne();
        Assert.Equal(30, Save.countVideoForRemoveAds);
        Assert.True(Save.removeAds);
        Assert.False(PopUp.IsOpen);
        Assert.False(Menu.btnRemoveAds!.ActiveSelf);
        Assert.False(Menu.shopPanel!.btnRemoveAds!.ActiveSelf);
        Assert.False(Mediation.BannerVisible);
        Assert.Contains("REMOVE_ADS_FUNTION", Events);
    }

    [Fact]
    public void No_video_a_video_closed_early_or_no_network_leave_the_count()
    {
        Open(3);
        Mediation.RewardedReady = false;
        // Loading has to fail as well, or a reload would make a video ready again at once.
        Mediation.FillLoads = false;
        Press(PopUp, "Panel/BtnRemoveAds");
        Assert.False(Mediation.RewardedShowing);

        Mediation.RewardedReady = true;
        Press(PopUp, "Panel/BtnRemoveAds");
        // Closing the video without finishing it earns no reward, and the short run leaves time
        // for a late one to arrive.
        Mediation.CloseRewarded();
        Host.RunFor(0.2f);
        Assert.Equal(3, Save.countVideoForRemoveAds);

        World.Device.Reachability = NetworkReachability.NotReachable;
        // A video is ready again, so only the missing network can stop it, and the unchanged
        // number of shows proves that it did.
        Mediation.RewardedReady = true;
        var shows = Mediation.RewardedShows;
        Press(PopUp, "Panel/BtnRemoveAds");
        Assert.Equal(shows, Mediation.RewardedShows);
        Assert.True(Menu.warningInternetPanel!.IsOpen);
        Assert.Equal("3/30", PopUp.countNumberRemoveAdsText!.Content);
    }
}
