/*
 * Checks the names, keys and values of the events that `EventController` sends. Analytics events
 * land in `Sent` and attribution events in `Attribution.Events`, both recorders set up by the base
 * class. Analytics events pass only after `Ready()` has set a static flag, so tests that expect
 * them call it first; attribution events do not wait for it. The recorders are read straight after
 * the calls, without running a frame, so sending must stay immediate.
 */
using Reachout.Game.analytics;
using Xunit;

namespace Reachout.Game.Tests.analytics;

public sealed class EventControllerTests : EventTestBase
{
    /// <summary>
    /// Level 5 sends `play_level_event` with `play_level_005` and then `ab_play_level_005`; level
    /// 26 is no milestone and sends the first event alone.
    /// </summary>
    [Theory]
    [InlineData(1, "play_level_001", null)]
    [InlineData(5, "play_level_005", "ab_play_level_005")]
    [InlineData(26, "play_level_026", null)]
    [InlineData(100, "play_level_100", "ab_play_level_100")]
    public void A_played_level_sends_its_event_and_its_milestone(int level, string value, string? milestone)
    {
        Ready();

        EventController.PLAY_LEVEL_EVENT(level);

        var play = Sent[0];
        Assert.Equal("play_level_event", play.Name);
        Assert.Equal(value, play["play_level_para"]);
        // `SingleOrDefault` gives null when nothing follows the play event and throws when more
        // than one does, so this also limits a level to two events.
        Assert.Equal(milestone, Sent.Skip(1).SingleOrDefault()?.Name);
        // The milestone has its level in its name, so it needs no parameters.
        if (milestone is not null) Assert.Empty(Sent[1].Parameters);
    }

    [Fact]
    public void Before_the_service_is_ready_no_analytics_event_is_sent_but_attribution_events_are()
    {
        // `Ready()` is left out here. Level 5 is a milestone, so with the flag set this call alone
        // would record two events.
        EventController.PLAY_LEVEL_EVENT(5);
        EventController.AB_HINT(5);
        EventController.FOLLOW_BUTTON_MAIN("setting");
        EventController.AF_LEVEL_ACHIEVED();

        Assert.Empty(Sent);
        Assert.Equal("af_level_achieved", Attribution.Events.Single().Name);
    }

    /// <summary>
    /// The prefix depends on the range: two zeros below 10, one below 100, none from there on. A
    /// negative number counts as below 10, and 1234 is not shortened.
    /// </summary>
    [Theory]
    [InlineData(-4, "00")]
    [InlineData(0, "00")]
    [InlineData(9, "00")]
    [InlineData(10, "0")]
    [InlineData(99, "0")]
    [InlineData(100, "")]
    [InlineData(1234, "")]
    public void Level_numbers_carry_a_zero_prefix_to_three_digits(int level, string prefix) =>
        Assert.Equal(prefix, EventController.ZeroPrefix(level));

    /// <summary>
    /// The button text goes straight in front of `level_click` with no separator, so `selectlevel`
    /// becomes `selectlevellevel_click`. The doubled word is the expected value.
    /// </summary>
    [Theory]
    [InlineData("replay", "replaylevel_click")]
    [InlineData("next", "nextlevel_click")]
    [InlineData("hint", "hintlevel_click")]
    [InlineData("selectlevel", "selectlevellevel_click")]
    [InlineData("icon_shop_click", "icon_shop_clicklevel_click")]
    [InlineData("btn_help", "btn_helplevel_click")]
    public void Gameplay_buttons_send_their_follow_up_text(string button, string value)
    {
        Ready();
        EventController.FOLLOW_BUTTON_GAMEPLAY(button);
        Assert.Equal(value, Sent.Single(e => e.Name == "game_play")["game_play_para"]);
    }

    /// <summary>
    /// The text is wrapped as `main_` + button + `_click` even if the button's name already has
    /// both parts, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("taptoplay", "main_taptoplay_click")]
    [InlineData("setting", "main_setting_click")]
    [InlineData("main_removeads_click", "main_main_removeads_click_click")]
    public void Menu_buttons_send_their_follow_up_text(string button, string value)
    {
        Ready();
        EventController.FOLLOW_BUTTON_MAIN(button);
        Assert.Equal(value, Sent.Single(e => e.Name == "main_click")["main_para"]);
    }

    [Fact]
    public void Each_event_has_its_name_key_and_value()
    {
        Ready();
        EventController.WIN_LEVEL_EVENT(42);
        EventController.LOSE_LEVEL_EVENT(250);
        EventController.SKIP_LEVEL_NAME(7);
        EventController.HINT_LEVEL_NAME(12);
        EventController.SUM_VIDEO_SHOW_NAME("video_help");
        EventController.SUM_INTER_ALL_GAME();
        EventController.REMOVE_ADS_FUNTION();
        EventController.FLOW_FIRST_OPEN("play_level_001");
        EventController.MORE_GAME();

        // Comparing the whole list in order also proves that a call sends exactly one event. The
        // spelling `remove_ads_funtion` is part of the event name, and its key does not follow
        // that name as most of the others do.
        Assert.Equal(
        [
            "win_level_event(win_level_para=win_level_042)",
            "lose_level_event(lose_level_para=lose_level_250)",
            "skip_level_name(skip_level_para=skip_level_007)",
            "hint_level_name(hint_level_para=hint_level_012)",
            "video_show_all_game(video_show_all_game_para=video_showed_video_help)",
            "inter_show_all_game(inter_show_all_game_para=inter_show_all_game_value)",
            "remove_ads_funtion(remove_ads_para=remove_ads_done)",
            "flow_first_open(flow_first_open_para=flow_play_level_001)",
            "more_game(more_game_para=more_game_click)",
        ], Sent.Select(e => e.ToString()));
    }

    /// <summary>
    /// A count has to match a milestone exactly: 20 sends an event, while its neighbour 21 sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(20, "ab_hint_20")]
    [InlineData(21, null)]
    [InlineData(0, null)]
    public void Hint_milestones_are_sent_only_at_their_counts(int count, string? name)
    {
        Ready();
        EventController.AB_HINT(count);
        Assert.Equal(name, Sent.SingleOrDefault()?.Name);
    }

    [Fact]
    public void Attribution_events_carry_one_entry_named_after_themselves()
    {
        EventController.AF_INTERS_AD_ELIGIBLE();
        EventController.AF_INTERS_API_CALLED();
        EventController.AF_INTERS_DISPLAYED();
        EventController.AF_VIDEO_AD_ELIGIBLE();
        EventController.AF_VIDEO_API_CALLED();
        EventController.AF_VIDEO_DISPLAYED();
        // Counts are written without zero padding, unlike level numbers: 2 gives `video_show_2`.
        EventController.SHOW_INTER_ATTRIBUTION(30);
        EventController.SHOW_VIDEO_ATTRIBUTION(2);

        Assert.Equal(
            ["af_inters_ad_eligible", "af_inters_api_called", "af_inters_displayed", "af_rewarded_ad_eligible",
             "af_rewarded_api_called", "af_rewarded_ad_displayed", "inter_show_30", "video_show_2"],
            Attribution.Events.Select(e => e.Name));
        // Comparing with a one-entry dictionary rules out extra parameters: `inter_show_30`
        // carries the key `inter_show_30` with an empty value and nothing else.
        Assert.All(Attribution.Events, e => Assert.Equal(new Dictionary<string, string> { [e.Name] = "" }, e.Parameters));
    }
}
