/*
 * Makes sure that levels after the tutorials need more than dragging straight at the targets. For
 * each level the bot plays every path from StraightDrags in a freshly opened scene, and any win is
 * a failure that names the path's end.
 */
using System.Numerics;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class StraightDragTests : ShippedLevelTestBase
{
    private const int Tutorials = 3;

    [Fact]
    public void A_straight_drag_to_a_target_wins_no_level_after_the_tutorials()
    {
        var levels = ShippedLevels();
        var failures = new List<string>();
        for (var n = Tutorials + 1; n <= levels.Count; n++)
        {
            var file = levels[n - 1];
            foreach (var path in StraightDrags(file))
            {
                Open(n);
                var report = Play(new LevelBot(World, path));
                if (report.Outcome != BotOutcome.Won) continue;
                failures.Add($"level {n} \"{file.Title}\": won straight to ({path[^1].At.X:0.0}, {path[^1].At.Y:0.0})");
                // One winning path is enough to report the level, so the rest are not played.
                break;
            }
        }
        Assert.True(failures.Count == 0, "levels won by a straight drag:\n" + string.Join("\n", failures));
    }

    // Straight at each target, and with several, straight from one to the next, nearest first.
    private static IEnumerable<List<HintPoint>> StraightDrags(LevelFile level)
    {
        var start = new HintPoint(level.HandStart);
        foreach (var t in level.Targets) yield return [start, new HintPoint(t.Shape.Position)];
        if (level.Targets.Count < 2) yield break;
        var path = new List<HintPoint> { start };
        var left = level.Targets.Select(t => t.Shape.Position).ToList();
        var at = level.HandStart;
        // Takes the nearest remaining target each time, measured from the last one reached: from x
        // = 0 with targets at 3 and 1, the path goes to 1, then 3. Remove drops one entry, so two
        // targets at the same place both get a point.
        while (left.Count > 0)
        {
            at = left.MinBy(p => Vector2.DistanceSquared(p, at));
            left.Remove(at);
            path.Add(new HintPoint(at));
        }
        yield return path;
    }
}
