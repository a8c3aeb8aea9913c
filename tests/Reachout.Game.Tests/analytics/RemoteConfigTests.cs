/*
 * Checks how the event controller turns remote configuration into game parameters. Each test
 * scripts the active values or the failure first, then starts a controller and runs frames until
 * the start-up ends, and finally reads the static parameters and the log. Parameters are found by
 * their position in the defaults array, not by the name of their key. The base class resets the
 * statics between tests, so a parameter that was not read shows its initial value.
 */
using System.Diagnostics;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Scene;
using Reachout.Game.analytics;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.analytics;

public sealed class RemoteConfigTests : EventTestBase
{
    private readonly ScriptedRemoteConfig _config;
    private readonly LocalAnalyticsPlatform _platform;

    public RemoteConfigTests()
    {
        _config = new ScriptedRemoteConfig(Host.World.Dispatcher);
        _platform = new LocalAnalyticsPlatform(_config);
        // Must be in place before a controller is built, since the controller takes its dependency
        // status and configuration from here.
        Host.World.Services.AnalyticsPlatform = _platform;
    }

    /// <summary>
    /// The order matters: tests address a parameter by its index here.
    /// </summary>
    private static readonly string[] Keys = ["time_show_inter", "display_btn_shop", "test_native_ads", "version_review", "warning_internet_run_time"];

    private EventController StartController(RemoteDefaultInfo[]? defaults = null)
    {
        EventController controller = null!;
        Host.World.Build(() => controller = new GameObject("EventController").AddComponent<EventController>());
        // Assigned after the build but before the first frame, so the controller must not need the
        // defaults earlier than that.
        controller.remoteDefault = defaults ?? Keys.Select(k => new RemoteDefaultInfo(k, "0")).ToArray();
        DataParam.loadUIDone = false; // to see the fetch end
        // With unavailable dependencies no fetch runs to set the flag, so the log line is the
        // other way to finish.
        Pump(() => DataParam.loadUIDone || Host.World.Log.Contains("dependencies"));
        return controller;
    }

    /// <summary>
    /// Runs frames until the condition holds, testing it before the first frame. A start-up that
    /// hangs fails after five seconds instead of blocking the run.
    /// </summary>
    private void Pump(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "the start-up did not finish");
            Host.Frame();
            // Gives work on other threads time to finish between frames.
            Thread.Sleep(1);
        }
    }

    private void Active(int position, string text) => _config.SetActive(new Dictionary<string, string> { [Keys[position]] = text });

    /// <summary>
    /// A comma is accepted as a group separator, so "1,000" gives 1000. Text that is no number, and
    /// NaN although it parses as a float, leave the interval at 30.
    /// </summary>
    [Theory]
    [InlineData("45", 45f)]
    [InlineData("12.5", 12.5f)]
    [InlineData("1,000", 1000f)]
    [InlineData("soon", 30f)]
    [InlineData("", 30f)]
    [InlineData("NaN", 30f)]
    public void Position_0_sets_the_interstitial_interval_when_it_is_a_number(string text, float seconds)
    {
        Active(0, text);
        StartController();
        Assert.Equal(seconds, DataParam.timeDelayShowAds);
        Assert.True(EventController.analyticsInitDone);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void Position_1_turns_the_shop_button_on_only_for_0(string text, bool shown)
    {
        Active(1, text);
        StartController();
        Assert.Equal(shown, DataParam.displayBtnShop);
    }

    /// <summary>
    /// The opposite default to position 1: there only "0" switches on, here only "0" switches off,
    /// so "true" works as well as "1".
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("", true)]
    public void Position_4_turns_the_run_time_warning_on_for_anything_but_0(string text, bool warning)
    {
        Active(4, text);
        StartController();
        Assert.Equal(warning, DataParam.warningInternetRunTime);
    }

    [Fact]
    public void Position_2_is_kept_as_it_is_and_the_defaults_apply_where_nothing_was_activated()
    {
        Active(2, "banner-test");
        // Only position 2 is active, so the interval comes from its default of 20, which both log
        // lines then show.
        StartController(Keys.Select((k, i) => new RemoteDefaultInfo(k, i == 0 ? "20" : "0")).ToArray());
        Assert.Equal("banner-test", DataParam.test_native_ads);
        Assert.Equal(20f, DataParam.timeDelayShowAds);
        Assert.True(Host.World.Log.Contains("======= fetch success:20"));
        Assert.True(Host.World.Log.Contains("======= fetch complete:20"));
    }

    [Fact]
    public void A_throttled_fetch_is_reported_and_the_values_are_read_all_the_same()
    {
        // The failure concerns only the fetch: the value 45 activated earlier is still applied and
        // loading still completes.
        _config.NextAnswer = FetchAnswer.Failure(FetchFailureReason.Throttled, "too often");
        Active(0, "45");
        StartController();
        Assert.True(Host.World.Log.Contains("======= fetch fail"));
        Assert.True(Host.World.Log.Contains("======= fetch fault"));
        Assert.Equal(45f, DataParam.timeDelayShowAds);
        Assert.True(DataParam.loadUIDone);
    }

    [Fact]
    public void Unavailable_dependencies_keep_the_initial_values_and_the_analytics_closed()
    {
        _platform.Dependencies = DependencyStatus.UnavailableMissing;
        Active(0, "45");
        Active(4, "1");
        StartController();
        Assert.True(Host.World.Log.Contains("UnavailableMissing"));
        Assert.Equal(30f, DataParam.timeDelayShowAds);
        Assert.False(DataParam.warningInternetRunTime);
        Assert.False(EventController.analyticsInitDone);
        // The start-up stops before fetching, so the active "45" and "1" are never applied.
        Assert.Equal(0, _config.FetchCount);
    }

    [Fact]
    public void Fewer_entries_or_a_repeated_key_keep_the_parameters_that_cannot_be_read()
    {
        _config.SetActive(new Dictionary<string, string> { ["a"] = "45", ["b"] = "1", ["c"] = "x" });
        // Positions 0 and 2 share the key "a", so neither takes its active "45". Position 1 is
        // read normally, its "1" keeping the shop button off, and "c" has no entry asking for it.
        StartController([new("a", "30"), new("b", "0"), new("a", "0")]);
        Assert.Equal(30f, DataParam.timeDelayShowAds); // shares its key with position 2
        Assert.False(DataParam.displayBtnShop);
        Assert.Equal("0", DataParam.test_native_ads);
        Assert.False(DataParam.warningInternetRunTime); // no position 4
        Assert.True(EventController.analyticsInitDone);
    }

    [Fact]
    public void The_shipped_settings_hold_the_five_parameters_with_distinct_keys()
    {
        var defaults = ServiceSettings.Shipped.RemoteDefaults;
        Assert.Equal(5, defaults.Length);
        // A repeated key would make the positions that share it unreadable.
        Assert.Equal(5, defaults.Select(d => d.key).Distinct().Count());
        Assert.Equal("30", defaults[0].value);
    }
}
