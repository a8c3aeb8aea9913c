using Reachout.Engine.Platform;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Tests.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Platform.RemoteConfig;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TempFolder _folder = new();

    private LocalRemoteConfig Config(string? address = null, double timeout = 5, double interval = 0, IWallClock? clock = null) => new(new LocalRemoteConfigOptions
    {
        Address = address ?? _server.Address,
        FetchTimeout = TimeSpan.FromSeconds(timeout),
        MinimumFetchInterval = TimeSpan.FromSeconds(interval),
        ActivatedValuesPath = Path.Combine(_folder.Path, "active.json"),
    }, clock: clock);

    private static readonly Dictionary<string, string> Defaults = new() { ["delay"] = "30", ["warn"] = "0" };

    [Fact]
    public async Task Values_served_over_http_become_active_only_when_activated_and_are_kept_for_the_next_run()
    {
        _server.Body = """{ "delay": "45", "warn": 1, "extra": true }""";
        var config = Config();
        await config.SetDefaultsAsync(Defaults);

        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        Assert.Equal("30", config.GetValue("delay").StringValue);

        Assert.True(await config.FetchAndActivateAsync());
        Assert.Equal(1, _server.Requests); // the fresh answer served the activation
        Assert.Equal("45", config.GetValue("delay").StringValue);
        Assert.Equal("1", config.GetValue("warn").StringValue);
        Assert.Equal("", config.GetValue("missing").StringValue);

        var nextRun = Config();
        Assert.Equal("45", nextRun.GetValue("delay").StringValue);
    }

    [Theory]
    [InlineData("[1, 2]", FetchFailureReason.Invalid)]
    [InlineData("not json", FetchFailureReason.Invalid)]
    [InlineData("""{ "delay": { "nested": 1 } }""", FetchFailureReason.Invalid)]
    public async Task An_answer_that_is_not_a_map_of_values_fails_as_invalid(string body, FetchFailureReason reason)
    {
        _server.Body = body;
        var config = Config();
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, reason), config.Info);
    }

    [Fact]
    public async Task An_error_status_a_slow_server_and_a_missing_file_fail_as_errors()
    {
        _server.Status = 503;
        var config = Config();
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(FetchFailureReason.Error, config.Info.LastFetchFailureReason);

        _server.Status = 200;
        _server.Delay = TimeSpan.FromSeconds(3);
        var slow = Config(timeout: 0.2);
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => slow.FetchAsync(TimeSpan.Zero));
        Assert.Equal(FetchFailureReason.Error, slow.Info.LastFetchFailureReason);

        var missing = Config(Path.Combine(_folder.Path, "none.json"));
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => missing.FetchAsync(TimeSpan.Zero));
        Assert.Equal(FetchFailureReason.Error, missing.Info.LastFetchFailureReason);
    }

    [Fact]
    public async Task A_file_answers_too_and_a_fetch_too_soon_after_another_is_throttled()
    {
        var file = Path.Combine(_folder.Path, "remote.json");
        File.WriteAllText(file, """{ "delay": "12.5" }""");
        var config = Config(file, interval: 60);
        Assert.Equal(LastFetchStatus.Pending, config.Info.LastFetchStatus);

        await config.FetchAsync(TimeSpan.Zero);
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled), config.Info);
        Assert.True(config.Activate());
        Assert.Equal("12.5", config.GetValue("delay").StringValue);
    }

    [Theory]
    [InlineData(30, 3600, 1, LastFetchStatus.Success)] // the kept answer serves within its hour
    [InlineData(3601, 3600, 2, LastFetchStatus.Success)] // past it the server is asked again
    [InlineData(5, 0, 1, LastFetchStatus.Failure)] // too soon after the last fetch: throttled
    [InlineData(11, 0, 2, LastFetchStatus.Success)]
    [InlineData(-60, 3600, 2, LastFetchStatus.Success)] // a clock set back ends both the kept answer and the throttle
    public async Task The_wall_clock_dates_the_kept_answer_and_the_throttle(double secondsLater, double cacheSeconds, int requests, LastFetchStatus status)
    {
        _server.Body = "{}";
        var clock = new ManualWallClock();
        var config = Config(interval: 10, clock: clock);
        await config.FetchAsync(TimeSpan.Zero);

        clock.Advance(secondsLater);
        try
        {
            await config.FetchAsync(TimeSpan.FromSeconds(cacheSeconds));
        }
        catch (RemoteConfigFetchException e)
        {
            Assert.Equal(FetchFailureReason.Throttled, e.Reason);
        }

        Assert.Equal(requests, _server.Requests);
        Assert.Equal(status, config.Info.LastFetchStatus);
    }

    [Fact]
    public void Damaged_kept_values_are_moved_aside_and_the_defaults_apply()
    {
        var kept = Path.Combine(_folder.Path, "active.json");
        File.WriteAllText(kept, "{ broken");
        var config = Config();
        config.SetDefaultsAsync(Defaults).Wait();
        Assert.Equal("30", config.GetValue("delay").StringValue);
        Assert.True(File.Exists(kept + ".damaged"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }
}
