using Reachout.SaveKillHarness;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>
/// The game played headless by its level bot, killed at random moments: what it saved reads back
/// and is never behind the last level end. (The harness's own command runs 200 kills.)
/// </summary>
public sealed class KillDuringPlayTests
{
    [Fact]
    public void Progress_read_back_after_each_kill_is_never_behind_the_last_level_end()
    {
        var figures = KillHarness.Measure(kills: 4, seed: 7, folder: null);

        Assert.True(figures.Problems.Count == 0, figures.Summary + "\n" + string.Join("\n", figures.Problems));
        Assert.True(figures.LevelEnds > 0, "no level ended before the kills: " + figures.Summary);
    }
}
