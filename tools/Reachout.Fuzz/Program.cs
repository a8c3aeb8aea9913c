/*
 * Parses the options, checks the reader names, then makes, runs and disposes one FuzzTarget at a
 * time, printing a table row and its crash samples. Each reader starts afresh from the same seed,
 * so running one alone with --reader repeats the inputs it had in a full run. Bad usage returns 2.
 */
using System.Globalization;
using Reachout.Fuzz;
using Reachout.Game;

// Feeds every reader of outside text many damaged inputs and prints, per reader, how many were
// read, refused or crashed, and the slowest input. Exit code 1 when anything crashed.
var inputs = 100_000;
var seed = 1;
var only = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--inputs" when i + 1 < args.Length:
            inputs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--seed" when i + 1 < args.Length:
            seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--reader" when i + 1 < args.Length:
            only.Add(args[++i]);
            break;
        // An option given last without its value fails its when test and ends up here too.
        default:
            Console.Error.WriteLine("usage: Reachout.Fuzz [--inputs N] [--seed S] [--reader NAME]...");
            Console.Error.WriteLine($"readers: {string.Join(", ", FuzzTargets.Names)}");
            return 2;
    }
}

var names = only.Count > 0 ? only : FuzzTargets.Names.ToList();
// Checked before the loop, so a misspelt name stops the run at once and not after earlier readers
// have finished.
if (names.FirstOrDefault(n => !FuzzTargets.Names.Contains(n)) is { } unknown)
{
    Console.Error.WriteLine($"no reader named \"{unknown}\"; readers: {string.Join(", ", FuzzTargets.Names)}");
    return 2;
}
Console.WriteLine($"{"reader",-22} {"inputs",8} {"refusals",9} {"crashes",8} {"slowest ms",11}  slowest input");
var crashes = 0;
foreach (var name in names)
{
    // Disposed at the end of each pass, so its clean-up runs before the next reader is made.
    using var target = FuzzTargets.Make(name, ContentPaths.Root);
    var r = FuzzRun.Run(target, inputs, seed);
    crashes += r.Crashes;
    Console.WriteLine($"{r.Reader,-22} {r.Inputs,8} {r.Refusals,9} {r.Crashes,8} {r.Slowest.TotalMilliseconds,11:0.0}  {r.SlowestInput}");
    foreach (var sample in r.CrashSamples) Console.WriteLine($"    crash: {sample}");
}
return crashes == 0 ? 0 : 1;
