using Reachout.Fuzz;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests;

/// <summary>
/// Each reader of outside text, fed a few thousand seeded damaged copies of its shipped texts, reads
/// or refuses every one in its own way, and none takes long (a hang guard, not a timing).
/// </summary>
public sealed class ReaderFuzzTests : GameTestBase
{
    public static TheoryData<string> Readers => new(FuzzTargets.Names);

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_damaged_input_is_read_or_refused(string reader)
    {
        using var target = FuzzTargets.Make(reader, ContentRoot);

        var report = FuzzRun.Run(target, inputs: 3000, seed: 16);

        Assert.True(report.Crashes == 0, $"{report.Crashes} crashes:\n{string.Join("\n", report.CrashSamples)}");
        Assert.True(report.Refusals > 0, "the damage reached the reader");
        Assert.True(report.Slowest < TimeSpan.FromSeconds(10), $"slowest input took {report.Slowest}: {report.SlowestInput}");
    }
}
