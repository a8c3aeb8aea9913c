/*
 * Drives rewarded videos against the mediation fake and checks when the reward callback runs, how
 * game time and music behave meanwhile, and which analytics events follow. The constructor starts
 * a run and marks a video as ready, so a test that needs an empty slot has to undo that first.
 * Tests either step through show, earn and close by hand or leave the sequence to the inherited
 * `WatchVideo`. The reward is a callback supplied by the test, so payment is seen as a count in
 * `_paid` or as a level number in `DataParam`.
 */
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.ads;

public sealed class RewardedVideoTests : AdsTestBase
{
    private int _paid;

    public RewardedVideoTests()
    {
        StartRun();
        Mediation.RewardedReady = true;
    }

    [Fact]
    public void An_earned_reward_is_paid_a_tenth_of_a_second_of_real_time_after_the_video_closes()
    {
        Ads.ShowVideo(() => _paid++, "video_help");
        Host.Frame();
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.True(MusicMuted);
        Mediation.EarnReward();
        Mediation.CloseRewarded();
        Host.Frame(0.02f); // the close arrives
        Assert.False(MusicMuted); // the settings come back with the close
        // After the close at most 0.02 + 0.05 = 0.07 s have passed, which is short of 0.1 s; the
        // later 0.06 s brings the sum to 0.13 s. Game time is frozen here, so the delay has to
        // count real time or it would not end.
        Host.Frame(0.05f);
        Assert.Equal(0, _paid);
        Assert.Equal(0f, World.Time.TimeScale);

        Host.Frame(0.06f);

        Assert.Equal(1, _paid);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Equal("video_showed_video_help", Analytics.Events.Single(e => e.Name == "video_show_all_game")["video_show_all_game_para"]);
        Assert.DoesNotContain(AnalyticsNames, n => n is "skip_level_name" or "hint_level_name");
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_asks_for_the_next()
    {
        var loads = Mediation.RewardedLoads;

        WatchVideo(() => _paid++, "hint", earned: false);

        Assert.Equal(0, _paid);
        Assert.Equal(0, DataParam.countShowVideo);
        Assert.DoesNotContain("video_show_all_game", AnalyticsNames);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Equal(loads + 1, Mediation.RewardedLoads);
    }

    [Fact]
    public void With_no_video_ready_only_a_load_is_asked_for()
    {
        Mediation.RewardedReady = false;
        Mediation.FillLoads = false;
        var loads = Mediation.RewardedLoads;

        Ads.ShowVideo(() => _paid++, "hint");
        // Runs longer than the 0.1 s payment delay, so a late show or freeze would also be caught.
        Host.RunFor(0.3f);

        Assert.Equal(loads + 1, Mediation.RewardedLoads);
        Assert.Equal(0, Mediation.RewardedShows);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.DoesNotContain("af_rewarded_ad_eligible", AttributionNames);
    }

    [Theory]
    [InlineData("skip_level_btn", "skip_level_name", "skip_level_para", "skip_level_007")]
    [InlineData("result_skip", "skip_level_name", "skip_level_para", "skip_level_007")]
    [InlineData("hint_or_skip", "skip_level_name", "skip_level_para", "skip_level_007")]
    [InlineData("hint", "hint_level_name", "hint_level_para", "hint_level_007")]
    public void Skip_and_hint_placements_name_the_level_their_reward_wrote(string placement, string eventName, string key, string value)
    {
        // The reward itself writes level 7, so finding 007 in the event shows that the event is
        // built after the callback has run.
        WatchVideo(() => DataParam.levelHintOrSkip = 7, placement);

        Assert.Equal(value, Analytics.Events.Single(e => e.Name == eventName)[key]);
    }

    [Theory]
    [InlineData("video_help")]
    [InlineData("hint_x2")]
    public void Other_placements_name_no_level(string placement)
    {
        // Uses the same reward as the skip and hint cases, so only the placement decides whether a
        // level is named.
        WatchVideo(() => DataParam.levelHintOrSkip = 7, placement);

        Assert.DoesNotContain(AnalyticsNames, n => n is "skip_level_name" or "hint_level_name");
    }
}
