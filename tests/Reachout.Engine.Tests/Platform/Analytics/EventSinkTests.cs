/*
 * Checks that the event sink writes each event as a JSON line, keeps recent events in memory and
 * survives a file it cannot write. Two tests reach it through the analytics and attribution
 * classes built on it, and the last one fills it directly. The file is read while the sink is
 * still in use and without a flush call, so every line must be on disk when the logging call
 * returns.
 */
using System.Text.Json;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Analytics;
using Reachout.Engine.Tests.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Analytics;

public sealed class EventSinkTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_the_run_and_the_time_and_is_kept_in_memory()
    {
        using var folder = new TempFolder();
        // A fixed clock makes the written time predictable; the check below uses only its start,
        // leaving room for a fraction or an offset after the seconds.
        var clock = new ManualWallClock(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local));
        var analytics = new LocalAnalytics(new EventSink(folder.File("analytics.jsonl"), clock, null, "run-1"));

        analytics.LogEvent("play_level_event", "play_level_para", "play_level_001");
        clock.Advance(2);
        analytics.LogEvent("ab_hint_5");

        var lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("run-1", first.RootElement.GetProperty("run").GetString());
        Assert.StartsWith("2024-05-06T07:08:09", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("play_level_event", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("play_level_001", first.RootElement.GetProperty("parameters").GetProperty("play_level_para").GetString());
        Assert.Equal(["play_level_event", "ab_hint_5"], analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_file_that_cannot_be_written_never_throws_and_is_reported_once()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("taken");
        // Opening a folder as a file fails, so every write to this path fails as well.
        Directory.CreateDirectory(blocked); // a folder where the file should be
        var world = new Engine.Scene.World();
        var attribution = new LocalAttribution(new EventSink(blocked, new SystemWallClock(), world.Log, "run"), world.Dispatcher);

        attribution.SendEvent("inter_show_5", new Dictionary<string, string> { ["inter_show_5"] = "" });
        attribution.SendEvent("inter_show_10", new Dictionary<string, string> { ["inter_show_10"] = "" });

        Assert.Equal(2, attribution.Events.Count);
        // Two events were sent but one notice is expected: the first failure is logged and later
        // ones stay silent, while both events remain in memory.
        Assert.Single(world.Log.Recent, l => l.Contains("memory only"));
    }

    [Fact]
    public void A_long_session_keeps_its_recent_events_in_memory_and_every_event_in_the_file()
    {
        using var folder = new TempFolder();
        var sink = new EventSink(folder.File("events.jsonl"), new SystemWallClock(), null, "run");
        var none = new Dictionary<string, string>();
        // Goes over the limit several times, so old events have to be dropped more than once.
        var total = EventSink.KeptInMemory * 3 + 7;

        for (var i = 0; i < total; i++) sink.Add($"e{i}", none);

        var kept = sink.Events;
        // The count may lie anywhere from half the limit to the full limit, so the test does not
        // depend on when old events are dropped.
        Assert.InRange(kept.Count, EventSink.KeptInMemory / 2, EventSink.KeptInMemory);
        Assert.Equal($"e{total - 1}", kept[^1].Name);
        // The kept events must be the unbroken tail. With a total of 307 and 60 kept, they would
        // run from e247 to e306.
        Assert.Equal($"e{total - kept.Count}", kept[0].Name);
        Assert.Equal(total, File.ReadAllLines(folder.File("events.jsonl")).Length);
    }
}
