/*
 * Steers the bot into the first danger of each shipped level that has a hazard or a turret, and
 * expects the level to be lost to it. The way follows the hint to its point nearest the danger,
 * and from there the bot chases the danger. Levels that end otherwise are collected and reported
 * together.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.levels;

public sealed class HazardLossTests : ShippedLevelTestBase
{
    [Fact]
    public void Steering_the_hand_into_a_hazard_loses_every_level_that_has_one()
    {
        var levels = ShippedLevels();
        var failures = new List<string>();
        var tried = 0;
        for (var n = 1; n <= levels.Count; n++)
        {
            var file = levels[n - 1];
            if (file.Hazards.Count == 0 && file.Shooters.Count == 0) continue;
            tried++;
            Open(n);
            // Read only after Open, as the danger has to come from the level just loaded.
            var danger = Danger(LevelManager.instance!);
            var report = Play(new LevelBot(World, WayTowards(file.Hint, Flat(danger.Position)), chase: danger));
            if (report.Outcome != BotOutcome.Lost || !report.Reason.Contains("hazard") && !report.Reason.Contains("projectile"))
                failures.Add($"level {n} \"{file.Title}\": {report}");
        }
        Assert.True(tried > 0, "no shipped level has a hazard");
        Assert.True(failures.Count == 0, "levels not lost on their hazard:\n" + string.Join("\n", failures));
    }

    // The first hazard of the level, or the first turret's muzzle, where its projectiles appear.
    private static Transform Danger(LevelManager level) =>
        level.objectLose.Count > 0 ? level.objectLose[0].Transform : level.objectShot[0].pointStart!.Transform;

    // Along the hint as far as the point nearest the hazard; the bot then heads straight for it.
    private static List<HintPoint> WayTowards(IReadOnlyList<HintPoint> hint, Vector2 danger)
    {
        // Starting at 0 keeps at least the first hint point, and an empty hint simply gives an
        // empty way. The comparison is strict, so the earlier of two equally near points wins.
        var nearest = 0;
        for (var i = 1; i < hint.Count; i++)
            if (Vector2.Distance(hint[i].At, danger) < Vector2.Distance(hint[nearest].At, danger)) nearest = i;
        // Waits are set to 0 so that the bot does not pause on the way.
        return hint.Take(nearest + 1).Select(p => p with { Wait = 0 }).ToList();
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
