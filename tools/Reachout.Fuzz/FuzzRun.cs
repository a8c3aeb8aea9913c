/*
 * Runs one reader over mutants drawn from a single seeded Mutator and sums the outcome in a
 * FuzzReport. A false answer counts as a refusal and an escaping exception as a crash, so the
 * inputs that were read are what remains of the total.
 */
using System.Diagnostics;

namespace Reachout.Fuzz;

/// <summary>Feeds a reader seeded mutants of its seeds and counts what happened.</summary>
public static class FuzzRun
{
    private const int KeptCrashSamples = 5;

    public static FuzzReport Run(FuzzTarget target, int inputs, int seed)
    {
        var mutator = new Mutator(seed);
        var report = new FuzzReport(target.Name);
        var clock = new Stopwatch();
        for (var i = 0; i < inputs; i++)
        {
            var mutant = mutator.Next(target.Seeds);
            // Started after the mutant is made, so its making is not timed; a read that crashes
            // still counts.
            clock.Restart();
            try
            {
                if (!target.Read(mutant.Seed, mutant.Bytes)) report.Refusals++;
            }
            catch (Exception e)
            {
                report.Crashes++;
                if (report.CrashSamples.Count < KeptCrashSamples)
                    report.CrashSamples.Add($"input {i} (seed {mutant.Seed}, {mutant.What}): {e.GetType().Name}: {e.Message}");
            }
            clock.Stop();
            report.Inputs++;
            if (clock.Elapsed > report.Slowest)
            {
                report.Slowest = clock.Elapsed;
                report.SlowestInput = $"input {i}, {mutant.What}, {mutant.Bytes.Length} bytes";
            }
        }
        return report;
    }
}
