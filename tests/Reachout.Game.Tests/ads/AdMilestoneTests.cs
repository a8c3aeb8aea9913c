/*
 * Checks which analytics and attribution events go out with the nth interstitial or rewarded video
 * of a run. Both theories watch n - 1 ads, clear the two sinks and watch one more, so the names
 * read afterwards belong to the nth ad alone. The two services have separate milestone lists,
 * hence two expected values per case.
 */
using Xunit;

namespace Reachout.Game.Tests.ads;

public sealed class AdMilestoneTests : AdsTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts a fresh run with its ad counts
    /// reset.
    /// </summary>
    public AdMilestoneTests() => StartRun();

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(10, false, true)]
    [InlineData(15, true, true)]
    [InlineData(30, true, true)]
    [InlineData(31, false, false)]
    public void The_nth_interstitial_of_a_run_reaches_its_milestones(int n, bool analytics, bool attribution)
    {
        for (var i = 1; i < n; i++) WatchInterstitial();
        Analytics.Sink.Clear();
        Attribution.Sink.Clear();

        WatchInterstitial();

        Assert.Equal(analytics, AnalyticsNames.Contains($"ab_inter_show_{n}"));
        Assert.Equal(attribution, AttributionNames.Contains($"inter_show_{n}"));
        // Single also fails if the milestone went out twice. The event carries a parameter with
        // the same name as itself.
        if (attribution) Assert.Equal("", Attribution.Events.Single(e => e.Name == $"inter_show_{n}")[$"inter_show_{n}"]);
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(5, true, true)]
    [InlineData(10, true, true)]
    [InlineData(20, false, true)]
    [InlineData(30, true, true)]
    public void The_nth_paid_video_of_a_run_reaches_its_milestones(int n, bool analytics, bool attribution)
    {
        for (var i = 1; i < n; i++)
        {
            // A video is made ready before each show, so the count does not depend on a reload
            // having finished.
            Mediation.RewardedReady = true;
            WatchVideo(() => { }, "video_shop_freecoin");
        }
        Analytics.Sink.Clear();
        Attribution.Sink.Clear();

        Mediation.RewardedReady = true;
        WatchVideo(() => { }, "video_shop_freecoin");

        Assert.Equal(analytics, AnalyticsNames.Contains($"ab_video_show_{n}"));
        Assert.Equal(attribution, AttributionNames.Contains($"video_show_{n}"));
        Assert.Contains("video_show_all_game", AnalyticsNames);
    }
}
