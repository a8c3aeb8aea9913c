/*
 * Tests that saved progress survives sudden process death, by running the game as a child process
 * and reading its standard output. Run prints what Measure finds; Measure loops over RunAndKill,
 * which gets its process from Start. The child's "ready" line starts the kill timer, and its
 * "saved" and "end" lines give the progress that the disk is then held to. One folder serves the
 * whole series, so each run continues from what the previous kill left, and the child must have
 * exited before the store is opened.
 */
using System.Diagnostics;
using System.Globalization;
using Reachout.Engine.Storage;
using Reachout.Game.state;

namespace Reachout.SaveKillHarness;

/// <summary>
/// Starts <see cref="PlayMode"/> over and over on one data folder, kills it at a random moment of
/// its play, and opens what it left: the store must read back undamaged, from its main file, and
/// its progress must not be behind the last save the game reported before the kill.
/// </summary>
public static class KillHarness
{
    /// <summary>
    /// Counted from the launch of the child, so it covers runtime start-up as well; running out of
    /// it is reported as a problem, not thrown.
    /// </summary>
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Longest wait after "ready" before the kill, in milliseconds.</summary>
    public const int MaxKillDelayMs = 3000;

    /// <summary>What a series of kills found.</summary>
    public sealed record Figures(string Summary, IReadOnlyList<string> Problems, int LevelEnds);

    /// <summary>Runs the series, prints its figures and returns the exit code (0 when nothing was lost).</summary>
    public static int Run(int kills, int seed, string? folder)
    {
        var figures = Measure(kills, seed, folder);
        Console.WriteLine(figures.Summary);
        foreach (var p in figures.Problems) Console.WriteLine("problem: " + p);
        return figures.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Stops at the first kill that shows a problem, so the folder still holds the state that
    /// caused it. A null folder means a new temporary one.
    /// </summary>
    public static Figures Measure(int kills, int seed, string? folder)
    {
        var ownFolder = folder is null;
        folder ??= Directory.CreateTempSubdirectory("reachout-kills-").FullName;
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var problems = new List<string>();
        int fromBackup = 0, levelEnds = 0, saves = 0, midSave = 0;
        // Carried from kill to kill: a run killed before it reports a save is still checked
        // against what an earlier run reported.
        var acknowledged = new SavedProgress(0, 0);
        var watch = Stopwatch.StartNew();
        for (var k = 1; k <= kills && problems.Count == 0; k++)
        {
            // The upper bound is exclusive, so delays run from 0 to 2999 ms. The seed repeats the
            // delays, not the exact point the game has reached.
            var run = RunAndKill(folder, random.Next(0, MaxKillDelayMs));
            if (run.Problem is { } p)
            {
                problems.Add($"kill {k}: {p}");
                break;
            }
            levelEnds += run.LevelEnds;
            saves += run.Saves;
            if (run.LastSaved is { } last)
            {
                if (!last.NotBehind(acknowledged)) problems.Add($"kill {k}: the game reported saving {last}, behind {acknowledged} saved before");
                acknowledged = last;
            }

            // A temporary left behind means the kill landed inside a save.
            if (Directory.GetFiles(folder, "*.tmp").Any(f => SafeFile.IsTemporary(Path.GetFileName(f)))) midSave++;
            var store = KeyValueStore.OpenInFolder(folder);
            if (store.SetAsideFiles.Count > 0) problems.Add($"kill {k}: damaged files on open: {string.Join(", ", store.SetAsideFiles)}");
            if (store.LoadReport == StoreLoadReport.Backup) fromBackup++;
            else if (store.LoadReport != StoreLoadReport.Main && acknowledged != default) problems.Add($"kill {k}: the store opened as {store.LoadReport}");
            // An unreadable record and one that is behind are told apart; progress ahead of the
            // last report passes, since a save can reach the disk before its line is printed.
            if (!SavedProgress.TryRead(store.GetString(DataParam.SAVEDATA), out var onDisk)) problems.Add($"kill {k}: the saved player record does not read");
            else if (!onDisk.NotBehind(acknowledged)) problems.Add($"kill {k}: the disk holds {onDisk}, behind {acknowledged} the game had saved (last level end: {run.LastEnd?.ToString() ?? "none"})");
        }
        watch.Stop();

        var summary = string.Create(CultureInfo.InvariantCulture,
            $"kills: {kills} ({midSave} inside a save), saves reported: {saves}, level ends reported saved: {levelEnds}, opened from the backup: {fromBackup}, " +
            $"last progress: {acknowledged}, problems: {problems.Count}, time: {watch.Elapsed.TotalSeconds:0.0} s");
        // Only a temporary folder made here is deleted, and only after a clean series; otherwise
        // its path joins the summary.
        if (ownFolder && problems.Count == 0) Directory.Delete(folder, recursive: true);
        else summary += "\ndata folder: " + folder;
        return new Figures(summary, problems, levelEnds);
    }

    /// <summary>
    /// LastSaved is what the disk is checked against; LastEnd only adds detail to a problem's
    /// message.
    /// </summary>
    private sealed record RunResult(int Saves, int LevelEnds, SavedProgress? LastSaved, SavedProgress? LastEnd, string? Problem);

    private static RunResult RunAndKill(string folder, int delayMs)
    {
        using var game = Start(folder);
        var ready = new ManualResetEventSlim();
        // Output handlers run on other threads, so the counters, last values and first bad line
        // are shared under this lock.
        var gate = new object();
        int saves = 0, ends = 0;
        SavedProgress? lastSaved = null, lastEnd = null;
        string? bad = null;
        game.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream, not an empty line.
            if (e.Data is not { } line) return;
            lock (gate)
            {
                if (line == "ready") ready.Set();
                else if (line.StartsWith("saved ", StringComparison.Ordinal) && SavedProgress.TryParseLine(line[6..], out var s))
                {
                    saves++;
                    lastSaved = s;
                }
                else if (line.StartsWith("end ", StringComparison.Ordinal) && SavedProgress.TryParseLine(line[4..], out var end))
                {
                    ends++;
                    lastEnd = end;
                }
                else bad ??= "unexpected line: " + line;
            }
        };
        var errors = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { if (e.Data is { } l) lock (errors) errors.AppendLine(l); };
        // Reading begins only once both handlers are attached, so no early line is missed.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(ReadyTimeout)) return new RunResult(0, 0, null, null, $"the game never started (exited: {game.HasExited}): {errors}");
            Thread.Sleep(delayMs);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            // Without a timeout this also waits for the redirected output to be drained, so lines
            // printed just before the kill are counted.
            game.WaitForExit();
        }
        lock (gate)
        {
            // A game that ended by itself before the kill stopped on a fault.
            if (bad is null && game.ExitCode is not (137 or -1) && errors.Length > 0) bad = $"the game exited with {game.ExitCode}: {errors}";
            return new RunResult(saves, ends, lastSaved, lastEnd, bad);
        }
    }

    private static Process Start(string folder)
    {
        var self = Path.Combine(AppContext.BaseDirectory, "Reachout.SaveKillHarness.dll");
        // Takes the host named by the environment if that file exists, then this process's own
        // executable if it is dotnet, then "dotnet" from the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
            host = Environment.ProcessPath is { } own && Path.GetFileNameWithoutExtension(own) == "dotnet" ? own : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(self);
        start.ArgumentList.Add("play");
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
    }
}
