/*
 * Lets the bot play each shipped level along its own hint and lists the ones it does not win, so
 * one run names them all. Levels are numbered from 1 while the file list counts from 0, hence n -
 * 1.
 */
using Reachout.Game.autoplay;
using Xunit;
using Xunit.Abstractions;

namespace Reachout.Game.Tests.level;

public sealed class ShippedLevelsTests(ITestOutputHelper output) : ShippedLevelTestBase
{
    [Fact]
    public void The_bot_wins_every_shipped_level_along_its_hint()
    {
        var levels = ShippedLevels();
        var failures = new List<string>();
        for (var n = 1; n <= levels.Count; n++)
        {
            Open(n);
            var bot = LevelBot.ForLevel(World, levels[n - 1]);
            var report = Play(bot);
            output.WriteLine($"level {n} \"{levels[n - 1].Title}\": {report}, {bot.Touches} touch(es)");
            if (report.Outcome != BotOutcome.Won) failures.Add($"level {n} \"{levels[n - 1].Title}\": {report}");
        }
        Assert.True(failures.Count == 0, "levels not won:\n" + string.Join("\n", failures));
    }
}
