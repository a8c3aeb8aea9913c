/*
 * Runs the desktop program as a child process through DesktopRun and judges it by its exit code,
 * its output and what it leaves in the data folder. Each test has a temporary folder of its own,
 * prepared with a save, a lock or leftovers before the program starts and deleted afterwards. The
 * tests that read the store back open it only after the program has ended.
 */
using Reachout.Desktop.Hosting;
using Reachout.Engine.Storage;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

/// <summary>The desktop program against a random player and a second copy of itself.</summary>
public sealed class DesktopRobustnessTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Given to each run of the program; the 900 frames of the random player need the most room.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly VirtualDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-robust-").FullName;

    public DesktopRobustnessTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableTheory]
    [InlineData(3)]
    [InlineData(20261224)]
    public void The_random_player_runs_through_the_screens_without_an_exception(int seed)
    {
        Skip.If(_display.Name is null, _display.WhyMissing);

        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--monkey", seed.ToString(), "--frames", "900", "--data-dir", _folder);

        // Crash reports are looked for besides the exit code, and their text goes into the failure
        // message because the folder is deleted after the test.
        var reports = Directory.GetFiles(_folder, "crash-report-*");
        Assert.True(code == 0 && reports.Length == 0,
            $"exit code {code}: {output}\n{string.Join("\n", reports.Select(File.ReadAllText))}");
        Assert.Contains($"monkey {seed}:", output);
        // After the random play the store must still load from its main file.
        Assert.Equal(StoreLoadReport.Main, KeyValueStore.OpenInFolder(_folder).LoadReport);
    }

    [SkippableFact]
    public void A_second_game_on_the_same_data_folder_is_refused_with_a_clear_message()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        // The value of savedata is itself JSON held in a string, hence the doubled escaping.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), "{\"savedata\":\"{\\\"coin\\\":5}\"}");

        // The test process holds the lock itself, so the program finds the folder taken for as
        // long as this block lasts.
        using (DataFolderLock.Acquire(_folder))
        {
            var (code, output) = DesktopRun.Run(_display.Name, Limit, "--frames", "2", "--data-dir", _folder, "--reset");

            Assert.Equal(DesktopApp.FolderInUseExitCode, code);
            Assert.Contains("already running on the data folder " + _folder, output);
            // The run asked for a reset, so a save set aside before the lock was checked would
            // show up here as an extra file.
            Assert.Equal(["reachout.lock", "store.json"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        }

        // Once the first game has gone (here: let go of its lock) the next one starts.
        var (again, said) = DesktopRun.Run(_display.Name, Limit, "--frames", "2", "--data-dir", _folder);
        Assert.True(again == 0, $"exit code {again}: {said}");
    }

    [SkippableFact]
    public void A_start_clears_the_unfinished_saves_a_killed_game_left_and_keeps_its_progress()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), "{\"savedata\":\"{\\\"coin\\\":5}\"}");
        // What a killed game leaves beside its save: a temporary half written, and one of the backup's.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName + ".4242-7.tmp"), "{\"half\":");
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName + ".bak.4242-8.tmp"), "{}");

        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--frames", "2", "--data-dir", _folder);

        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        var store = KeyValueStore.OpenInFolder(_folder);
        Assert.Equal(StoreLoadReport.Main, store.LoadReport);
        // GetString gives the inner JSON with its escaping removed, so plain quotes are searched
        // for.
        Assert.Contains("\"coin\":5", store.GetString("savedata"));
    }

    [SkippableFact]
    public void A_save_that_fails_up_to_the_end_is_said_on_leaving_and_its_reason_kept_in_the_data_folder()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), "{}");
        // A folder where the store's backup goes makes every save fail.
        Directory.CreateDirectory(Path.Combine(_folder, KeyValueStore.FileName + ".bak"));

        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--frames", "30", "--data-dir", _folder);

        // A failed save does not change the exit code; only the message and the log tell of it.
        Assert.True(code == 0, $"exit code {code}: {output}");
        var log = Path.Combine(_folder, DataFolderLog.FileName);
        Assert.Contains("your latest progress could not be saved; the reason is in " + log, output);
        Assert.Contains("saving progress failed", File.ReadAllText(log));
    }
}
