/*
 * Tests that a save the probe has reported survives a kill and that no store opened afterwards
 * mixes two generations. Each round RunProbeAndKill runs the probe on the same path and returns
 * the last generation number it printed. The test then opens the store, and AssertConsistent
 * compares its slots with the generation key. The store is kept between rounds, so the numbers
 * must keep rising.
 */
using System.Diagnostics;
using Reachout.Engine.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Storage;

/// <summary>Kills a child process that saves in a loop, at many points, and opens what it left.</summary>
public class KeyValueStoreCrashTests
{
    private const int Rounds = 20;
    private static readonly TimeSpan FirstSaveTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void Kill_during_save_leaves_the_old_or_the_new_text_never_a_mix()
    {
        using var folder = new TempFolder();
        string path = folder.File(KeyValueStore.FileName);
        // The fixed seed repeats the same delays on each run, though the exact point of the kill
        // still depends on scheduling.
        var random = new Random(20240611);
        int acknowledged = 0;

        for (int round = 0; round < Rounds; round++)
        {
            // Stopwatch.Frequency is ticks per second, so a fiftieth of it puts the kill up to 20
            // ms after the first reported save.
            int lastAck = RunProbeAndKill(path, killAfterTicks: random.Next(0, (int)(Stopwatch.Frequency / 50)));
            Assert.True(lastAck > acknowledged, $"round {round}: the probe saved nothing new");
            acknowledged = lastAck;

            var store = new KeyValueStore(path);
            Assert.Empty(store.SetAsideFiles);
            Assert.Contains(store.LoadReport, new[] { StoreLoadReport.Main, StoreLoadReport.Backup });
            int generation = AssertConsistent(store);
            // A higher generation is fine: the probe may have finished a save and been killed
            // before its number was read.
            Assert.True(generation >= acknowledged, $"round {round}: read {generation}, but {acknowledged} was saved");

            if (File.Exists(store.BackupPath))
            {
                // The backup is opened as a copy under another name, so this check leaves the real
                // store's files to the next round.
                string copy = folder.File("backup-copy.json");
                File.Copy(store.BackupPath!, copy, overwrite: true);
                AssertConsistent(new KeyValueStore(copy));
            }
        }
    }

    /// <summary>All slots carry the same generation as the "generation" key, in full.</summary>
    private static int AssertConsistent(KeyValueStore store)
    {
        int generation = int.Parse(store.GetString("generation"));
        // 64 slots of some 2000 characters make about 128,000 per save, and a slot cut short fails
        // the comparison.
        string expected = $"{generation}:{new string('x', 2000)}";
        for (int slot = 0; slot < 64; slot++)
            Assert.Equal(expected, store.GetString($"slot{slot:D2}"));
        return generation;
    }

    /// <summary>Starts the probe, waits for its first save, lets it run a little longer, kills it.</summary>
    private static int RunProbeAndKill(string storePath, long killAfterTicks)
    {
        using var probe = StartProbe(storePath);
        int lastAck = 0;
        using var firstSave = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            // Called on another thread. Lines that are not numbers, and the null that marks the
            // end of the output, fail to parse and are skipped.
            if (int.TryParse(e.Data, out int value))
            {
                // Stored before the event is set, so the waiting thread finds a number when it
                // wakes.
                Volatile.Write(ref lastAck, value);
                firstSave.Set();
            }
        };
        probe.BeginOutputReadLine();
        try
        {
            if (!firstSave.Wait(FirstSaveTimeout))
                Assert.Fail($"the probe never saved (exited: {probe.HasExited}): {ReadErrors(probe)}");
            var started = Stopwatch.GetTimestamp();
            // Spins because the delays are under 20 ms, too short for a sleep to hit with any
            // precision.
            while (Stopwatch.GetTimestamp() - started < killAfterTicks)
                Thread.SpinWait(20);
        }
        finally
        {
            // In the finally block, so the probe is stopped even when the first save never came.
            if (!probe.HasExited)
                probe.Kill(entireProcessTree: true);
            // Without a timeout this also waits until the redirected output has been handled, so
            // lastAck is final when it is read below.
            probe.WaitForExit();
        }
        Assert.True(probe.ExitCode != 3, "the probe found a damaged store: " + ReadErrors(probe));
        return Volatile.Read(ref lastAck);
    }

    private static Process StartProbe(string storePath)
    {
        string probeDll = Path.Combine(AppContext.BaseDirectory, "Reachout.StoreCrashProbe.dll");
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Falls back to this process's own executable if that is dotnet, and otherwise leaves
        // `dotnet` to be found on the search path.
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
            host = Environment.ProcessPath is { } own && Path.GetFileNameWithoutExtension(own) == "dotnet" ? own : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(probeDll);
        start.ArgumentList.Add(storePath);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the store probe");
    }

    /// <summary>
    /// ReadToEnd blocks until the error stream closes, so it is called only once the probe has
    /// exited.
    /// </summary>
    private static string ReadErrors(Process probe) =>
        probe.HasExited ? probe.StandardError.ReadToEnd() : "(still running)";
}
