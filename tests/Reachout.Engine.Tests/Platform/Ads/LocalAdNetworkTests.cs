/*
 * Checks the local ad network from loading to closing: rewarded videos, interstitials, banners,
 * the back key and translated lines. The constructor subscribes to the network's events, turns
 * them into short strings in one ordered list, and starts the network in a headless world with 0.1
 * s frames. Tests request a load, run the host past the load time, show the ad and then read both
 * the reports and the network's state. Ready does this for a video, while FindButton and Under
 * reach into the ad's own scene objects.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Ads;

public sealed class LocalAdNetworkTests
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);
    private readonly List<string> _reports = new();
    private readonly LocalAdNetwork _network;

    public LocalAdNetworkTests()
    {
        // A fill rate of 1 makes every load succeed, and the short times let each test step just
        // before or just after a limit.
        _network = new LocalAdNetwork(_host.World, new LocalAdNetworkOptions
        {
            FillRate = 1, LoadSeconds = 1, InitializeSeconds = 0.2, InterstitialSeconds = 2, RewardedSeconds = 3,
        });
        // Handlers are attached before Initialize so that no report is missed. The display of a
        // video is not recorded, so no list should expect an entry for it.
        _network.Initialized += () => _reports.Add("initialized");
        _network.InterstitialLoaded += id => _reports.Add("inter loaded");
        _network.InterstitialDisplayed += id => _reports.Add("inter displayed");
        _network.InterstitialHidden += id => _reports.Add("inter hidden");
        _network.RewardedLoaded += id => _reports.Add("video loaded");
        _network.RewardedLoadFailed += (id, code) => _reports.Add("video failed " + code);
        _network.RewardedDisplayFailed += (id, code) => _reports.Add("video display failed");
        _network.RewardReceived += (id, label, amount) => _reports.Add("reward");
        _network.RewardedHidden += id => _reports.Add("video hidden");
        _network.Initialize();
    }

    [Fact]
    public void A_load_takes_its_time_and_the_reports_come_through_the_frames()
    {
        _network.LoadRewarded("video");
        // 0.55 s is past the 0.2 s start-up but short of the 1 s load; the next run brings the
        // total to 1.15 s.
        _host.RunFor(0.55f);
        Assert.Equal(["initialized"], _reports);
        Assert.False(_network.IsRewardedReady("video"));

        _host.RunFor(0.6f);
        Assert.True(_network.IsRewardedReady("video"));
        Assert.Equal(["initialized", "video loaded"], _reports);
    }

    [Fact]
    public void A_video_reports_its_reward_only_when_its_countdown_ends_even_with_the_game_frozen()
    {
        Ready();
        // A time scale of 0 freezes game time, so the countdown must run on real frame time or the
        // reward would never arrive.
        _host.World.Time.TimeScale = 0;
        _network.ShowRewarded("video");
        _host.Frame();
        Assert.Equal(FullScreenAdKind.Rewarded, _network.Showing);
        Assert.StartsWith("Reward in 3 s", _network.CountdownText);
        // A video can be closed from the start, at the price of its reward; an interstitial
        // cannot.
        Assert.True(_network.CloseEnabled);

        _host.RunFor(2.5f);
        Assert.DoesNotContain("reward", _reports);
        // 2.5 s and 0.7 s make 3.2 s, just past the 3 s countdown.
        _host.RunFor(0.7f);
        Assert.Contains("reward", _reports);

        _network.CloseFullScreen();
        _host.Frame();
        Assert.Null(_network.Showing);
        Assert.Equal("video hidden", _reports[^1]);
    }

    [Fact]
    public void Closing_a_video_early_forfeits_its_reward()
    {
        Ready();
        _network.ShowRewarded("video");
        _host.RunFor(1f);
        _network.CloseFullScreen();
        // Two seconds of the countdown were left, so running five shows that the reward does not
        // turn up late either.
        _host.RunFor(5f);

        Assert.DoesNotContain("reward", _reports);
        Assert.Contains("video hidden", _reports);
        // Showing uses the video up, even when it is closed early; another needs a new load.
        Assert.False(_network.IsRewardedReady("video"));
    }

    [Fact]
    public void An_interstitial_shows_its_close_button_only_when_its_countdown_ends()
    {
        _network.LoadInterstitial("inter");
        _host.RunFor(1.2f);
        _network.ShowInterstitial("inter");
        _host.Frame();
        var close = FindButton("Close");
        // The button is still hidden here, but its place is needed for a tap where it will appear.
        var r = close.GetComponent<Image>()!.RectTransform.ScreenRect;
        var corner = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Assert.False(_network.CloseEnabled);
        Assert.False(close.GameObject.ActiveSelf);
        Assert.StartsWith("Ad  ·  you can close it in 2 s", _network.CountdownText);

        // Neither a tap on the hidden button nor a direct close call may end the ad before its 2 s
        // are over.
        _host.Tap(corner);
        _network.CloseFullScreen();
        Assert.Equal(FullScreenAdKind.Interstitial, _network.Showing);
        _host.RunFor(2.1f);
        Assert.True(close.GameObject.ActiveSelf);

        _host.Tap(corner);
        _host.Frame();
        Assert.Null(_network.Showing);
        // The exact list also proves that the refused attempts reported nothing and that the ad
        // was hidden only once.
        Assert.Equal(["initialized", "inter loaded", "inter displayed", "inter hidden"], _reports);
    }

    [Fact]
    public void The_back_key_belongs_to_a_shown_ad_and_closes_it_when_allowed()
    {
        var screenBacks = 0;
        // Stands for a game screen that handles the back key itself; its count shows which presses
        // get past the ad.
        _host.World.BackButton.Register(() => { screenBacks++; return true; });
        _network.LoadInterstitial("inter");
        _host.RunFor(1.2f);
        _network.ShowInterstitial("inter");
        _host.Frame();

        // During the countdown the press is swallowed: the ad stays and the screen hears nothing.
        _host.World.BackButton.Press();
        _host.Frame();
        Assert.Equal(FullScreenAdKind.Interstitial, _network.Showing);
        _host.RunFor(2.1f);
        _host.World.BackButton.Press();
        _host.Frame();
        Assert.Null(_network.Showing);
        Assert.Equal(0, screenBacks);

        // With the ad gone the key goes to the screen again.
        _host.World.BackButton.Press();
        _host.Frame();
        Assert.Equal(1, screenBacks);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    [InlineData(1080, 2400)]
    public void The_countdown_line_keeps_clear_of_the_close_button(int width, int height)
    {
        // The size is set before the ad is shown, so its layout is worked out for this screen.
        _host.World.ScreenWidth = width;
        _host.World.ScreenHeight = height;
        Ready();
        _network.ShowRewarded("video");
        _host.Frame();

        var line = Under<Text>().Single(t => t.Name == "Countdown").RectTransform.ScreenRect;
        var close = FindButton("Close").GetComponent<Image>()!.RectTransform.ScreenRect;
        Assert.True(line.X + line.Width <= close.X, $"the line ({line}) runs under the close button ({close})");
        Assert.InRange(line.X, 0, width);
    }

    [Fact]
    public void No_fill_fails_the_load_and_a_show_with_nothing_ready_fails_to_display()
    {
        // A second network in the same world, with a fill rate of 0 so that every load fails. Both
        // handlers write to one list, so the order of the two codes is checked too.
        var empty = new LocalAdNetwork(_host.World, new LocalAdNetworkOptions { FillRate = 0, LoadSeconds = 0.1 });
        var failures = new List<int>();
        empty.RewardedLoadFailed += (id, code) => failures.Add(code);
        empty.RewardedDisplayFailed += (id, code) => failures.Add(code);
        empty.LoadRewarded("video");
        _host.RunFor(0.3f);
        empty.ShowRewarded("video");
        _host.Frame();

        Assert.Equal([LocalAdNetwork.NoFill, LocalAdNetwork.NotReady], failures);
        Assert.Null(empty.Showing);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_centre_in_its_colour_shown_and_hidden_on_request()
    {
        _network.CreateBanner("banner", BannerPosition.BottomCenter);
        _network.SetBannerBackgroundColor("banner", new Color(0.2f, 0.4f, 0.6f));
        // Creating and colouring a banner does not show it.
        Assert.False(_network.BannerShown);

        _network.ShowBanner("banner");
        _host.Frame();
        Assert.True(_network.BannerShown);
        var strip = Under<Image>().Single(i => i.Name == "Strip");
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), strip.Color);
        var rect = strip.RectTransform.ScreenRect;
        Assert.Equal(_host.World.ScreenWidth / 2f, rect.X + rect.Width / 2, 1);
        // Screen Y starts at the bottom, so a small Y means the strip sits at the lower edge.
        Assert.True(rect.Y < 60);

        _network.HideBanner("banner");
        Assert.False(_network.BannerShown);
    }

    [Fact]
    public void A_banner_asked_for_before_it_is_made_shows_once_it_is()
    {
        var network = new LocalAdNetwork(_host.World, new LocalAdNetworkOptions());
        // The request is remembered while there is no banner, and creating it must honour the
        // request without a second call or a frame.
        network.ShowBanner("banner");
        network.CreateBanner("banner", BannerPosition.BottomCenter);
        Assert.True(network.BannerShown);
    }

    [Fact]
    public void Its_lines_speak_the_current_language_and_follow_a_change_while_shown()
    {
        var words = _host.World.Localization;
        // The game's words override the ad's own lines: "xx" is filled with the seconds left, and
        // {title} and {tagline} with the house ad's texts.
        words.AddLanguage("de", new Dictionary<string, string>
        {
            ["ad_rewardin"] = "Belohnung in xx s",
            ["ad_banner"] = "Werbung · {title}: {tagline}",
            ["ad_tagline1"] = "Reih die Steine auf.",
        });
        // Left empty on purpose, so that switching to it must bring back the built-in English and
        // leave no German behind.
        words.AddLanguage("en", new Dictionary<string, string>());
        Assert.True(words.SetCurrentLanguage("de"));
        _network.CreateBanner("banner", BannerPosition.BottomCenter);
        _network.ShowBanner("banner");
        Ready();
        _network.ShowRewarded("video");
        _host.Frame();
        var banner = Under<Text>().Single(t => t.Name == "Line");
        Assert.Equal("Belohnung in 3 s", _network.CountdownText);
        Assert.Equal("Werbung · Pebble Parade: Reih die Steine auf.", banner.Content);

        // English has none of these lines: each falls back to its own English text.
        Assert.True(words.SetCurrentLanguage("en"));
        _host.Frame();
        Assert.StartsWith("Reward in 3 s", _network.CountdownText);
        Assert.Equal("Ad  ·  Pebble Parade: Line the stones up. Calm the river.", banner.Content);
    }

    /// <summary>
    /// 1.2 s covers the 1 s load. The assert makes a failed load show up here and not as a puzzling
    /// error later in the test.
    /// </summary>
    private void Ready()
    {
        _network.LoadRewarded("video");
        _host.RunFor(1.2f);
        Assert.True(_network.IsRewardedReady("video"));
    }

    /// <summary>
    /// Single throws if there is no such button or more than one, so a renamed or doubled button
    /// fails at once.
    /// </summary>
    private Button FindButton(string name) => Under<Button>().Single(b => b.Name == name);

    /// <summary>
    /// Searches only below roots named "LocalAdNetwork", which keeps other scene objects out.
    /// Inactive objects are included because an interstitial's close button starts hidden.
    /// </summary>
    private List<T> Under<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in _host.World.Roots)
            if (root.GameObject.Name == "LocalAdNetwork") root.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
