/*
 * Checks how remote config values are fetched from a loopback server or a file, activated, kept
 * for the next run and refused when bad. Config builds a client whose options point at this test's
 * server and folder; clients made in one test share the same kept-values file, so a second one
 * behaves like a later run. A fetch only brings the values in, and GetValue changes after
 * activation. Failed fetches throw, and the tests check both the exception and the status left in
 * Info.
 */
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Tests.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Platform.RemoteConfig;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Without arguments the client talks to the loopback server and is not throttled, as the
    /// interval is 0. The address may also be a file path, which is then read instead.
    /// </summary>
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

        // A zero age accepts no kept answer, so this call goes to the server.
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        // The fetched 45 is waiting but not active, so the default still applies.
        Assert.Equal("30", config.GetValue("delay").StringValue);

        Assert.True(await config.FetchAndActivateAsync());
        Assert.Equal(1, _server.Requests); // the fresh answer served the activation
        Assert.Equal("45", config.GetValue("delay").StringValue);
        // The server sent the number 1, not a string; plain JSON values are read as their text.
        Assert.Equal("1", config.GetValue("warn").StringValue);
        Assert.Equal("", config.GetValue("missing").StringValue);

        var nextRun = Config();
        // This client has neither defaults nor a fetch, so 45 can only come from the file written
        // on activation.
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

    /// <summary>
    /// The first body holds the surrogate as a JSON escape, so it is plain text on the wire and
    /// breaks only when the string is decoded. In the second, neither 45 nor 50 is picked: a
    /// repeated key spoils the whole answer.
    /// </summary>
    [Theory]
    [InlineData("{\"delay\":\"\\ud800\"}", "broken character")]
    [InlineData("{\"delay\":\"45\",\"delay\":\"50\"}", "given twice")]
    public async Task A_lone_surrogate_or_a_value_given_twice_fails_as_invalid(string body, string problem)
    {
        _server.Body = body;
        var config = Config();
        var e = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Invalid), config.Info);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public async Task An_answer_over_a_megabyte_is_dropped_as_an_error_over_http_and_from_a_file()
    {
        // Well-formed JSON, so only its size can be the cause. 1,100,000 characters exceed a
        // megabyte counted as 1,000,000 or as 1,048,576 bytes.
        var huge = "{\"delay\":\"" + new string('9', 1_100_000) + "\"}";
        _server.Body = huge;
        var file = Path.Combine(_folder.Path, "huge.json");
        File.WriteAllText(file, huge);

        foreach (var config in new[] { Config(), Config(file) })
        {
            var e = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));
            Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error), config.Info);
            Assert.Contains("larger than 1 MB", e.Message);
        }
    }

    [Fact]
    public async Task An_error_status_a_slow_server_and_a_missing_file_fail_as_errors()
    {
        _server.Status = 503;
        var config = Config();
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(FetchFailureReason.Error, config.Info.LastFetchFailureReason);

        // The status is put back to 200 so that only the 3 s delay against the 0.2 s timeout can
        // fail the next fetch.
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
        // The zero age rules out the kept answer and the 60 s interval forbids a new read, so the
        // fetch has to fail.
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled), config.Info);
        // The throttled call changes the status but leaves the earlier answer in place, ready to
        // be activated.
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
        // Two limits are at work: the age a caller accepts for a kept answer, and the 10 s between
        // real fetches. The first is tried before the second, so 30 s later with an hour allowed
        // no request is made, while 5 s later with no age allowed the fetch is throttled.
        var config = Config(interval: 10, clock: clock);
        await config.FetchAsync(TimeSpan.Zero);

        clock.Advance(secondsLater);
        try
        {
            await config.FetchAsync(TimeSpan.FromSeconds(cacheSeconds));
        }
        catch (RemoteConfigFetchException e)
        {
            // Only throttling may throw here. Whether it should have thrown at all is settled by
            // the request count and the status below.
            Assert.Equal(FetchFailureReason.Throttled, e.Reason);
        }

        Assert.Equal(requests, _server.Requests);
        Assert.Equal(status, config.Info.LastFetchStatus);
    }

    [Fact]
    public async Task Damaged_kept_values_are_moved_aside_and_the_defaults_apply()
    {
        var kept = Path.Combine(_folder.Path, "active.json");
        // Written before the client is made, as if left behind by an earlier run.
        File.WriteAllText(kept, "{ broken");
        var config = Config();
        await config.SetDefaultsAsync(Defaults);
        Assert.Equal("30", config.GetValue("delay").StringValue);
        // The broken text is kept unchanged under a numbered name, so nothing is lost and the
        // usual path is free again.
        Assert.Equal("{ broken", File.ReadAllText(kept + ".damaged-1"));

        // A second damaged file is numbered beside the first, which stays as it was.
        File.WriteAllText(kept, "{ broken again");
        // A new client is needed to come across the second damaged file, as a later run would.
        await Config().SetDefaultsAsync(Defaults);
        Assert.Equal("{ broken", File.ReadAllText(kept + ".damaged-1"));
        Assert.Equal("{ broken again", File.ReadAllText(kept + ".damaged-2"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }
}
