/*
 * Checks the pause between interstitials and what the game does while one is showing. Requests go
 * through Data.ShowInter, which decides whether the ad is asked for at all. Two times in DataParam
 * matter: lastShowInter records the latest request, while beginShowInter is where the 30-second
 * interval starts. The clock moves only through Advance, so the limits can be tested exactly.
 */
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.ads;

public sealed class InterstitialPacingTests : AdsTestBase
{
    public InterstitialPacingTests() => StartRun();

    [Theory]
    [InlineData(20.0, false)]
    [InlineData(30.0, false)] // the interval must be passed, not reached
    [InlineData(30.001, true)]
    [InlineData(31.0, true)]
    public void An_interstitial_is_asked_for_only_past_the_interval(double seconds, bool shown)
    {
        Clock.Advance(seconds);
        Data.ShowInter();
        Host.Frame();

        // The request time is recorded even when the interval has not passed and no ad is shown.
        Assert.Equal(Clock.Now, DataParam.lastShowInter);
        Assert.Equal(shown ? 1 : 0, Mediation.InterstitialShows);
        Assert.Equal(shown ? 1 : 0, AttributionNames.Count(n => n == "af_inters_ad_eligible"));
        Assert.Equal(shown, Mediation.InterstitialShowing);
    }

    [Fact]
    public void The_interval_restarts_when_an_interstitial_is_closed_and_a_missing_ad_tries_again_at_once()
    {
        Clock.Advance(31);
        Data.ShowInter();
        Host.Frame();
        Clock.Advance(5);
        Mediation.CloseInterstitial();
        Host.Frames(2);
        Assert.Equal(Clock.Now, DataParam.beginShowInter);

        // This is 29 seconds after the close but 34 after the opening, so an interval counted from
        // the opening would wrongly show a second ad here.
        Clock.Advance(29);
        Data.ShowInter();
        Assert.Equal(1, Mediation.InterstitialShows);

        // Loads must stop filling as well as the ready ad being dropped; otherwise the first
        // request's load could supply an ad for the second.
        Mediation.FillLoads = false;
        Mediation.InterstitialReady = false;
        Clock.Advance(2);
        var loads = Mediation.InterstitialLoads;
        Data.ShowInter();
        Data.ShowInter();
        Assert.Equal(loads + 2, Mediation.InterstitialLoads);
        // One event comes from the shown ad and two from the requests without an ad. Being
        // eligible is reported before it is known whether an ad is there, and a missing ad does
        // not restart the interval.
        Assert.Equal(3, AttributionNames.Count(n => n == "af_inters_ad_eligible"));
    }

    [Fact]
    public void With_ads_removed_nothing_happens_not_even_the_request_time()
    {
        Data.saveData.removeAds = true;
        var before = DataParam.lastShowInter;
        Clock.Advance(120);

        Data.ShowInter();
        Host.Frame();

        Assert.Equal(before, DataParam.lastShowInter);
        Assert.Equal(0, Mediation.InterstitialShows);
        // StartRun cleared the sink, so even an eligible event from this request would show up
        // here.
        Assert.Empty(Attribution.Events);
    }

    [Fact]
    public void A_shown_interstitial_freezes_time_and_silences_audio_until_closed()
    {
        Clock.Advance(31);
        Data.ShowInter();
        Host.Frame();
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.True(MusicMuted);
        Assert.Contains("inter_show_all_game", AnalyticsNames);

        Mediation.CloseInterstitial();
        Host.Frame();
        Assert.Equal(1f, World.Time.TimeScale);
        // MusicMuted is also true when no music source is sounding, so a false value shows that
        // the music is playing again and can be heard.
        Assert.False(MusicMuted);
    }
}
