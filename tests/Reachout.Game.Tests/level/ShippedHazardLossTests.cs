/*
 * Checks that each shipped level with a hazard or a turret can be lost to it. For each one the bot
 * follows the level's hint up to a point with a clear view of the danger, then chases the danger
 * itself. Failures are gathered over all levels and reported together at the end.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class ShippedHazardLossTests : ShippedLevelTestBase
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
            var danger = Danger(LevelManager.instance!);
            var report = Play(new LevelBot(World, WayTowards(file.Hint, Flat(danger.Position), LevelManager.instance!), chase: danger));
            // && binds tighter than ||, so a level fails here if it was not lost, or if it was
            // lost for a reason that names neither a hazard nor a projectile.
            if (report.Outcome != BotOutcome.Lost || !report.Reason.Contains("hazard") && !report.Reason.Contains("projectile"))
                failures.Add($"level {n} \"{file.Title}\": {report}");
        }
        // Without this, a content set with no hazards would pass without playing anything.
        Assert.True(tried > 0, "no shipped level has a hazard");
        Assert.True(failures.Count == 0, "levels not lost on their hazard:\n" + string.Join("\n", failures));
    }

    // The first hazard of the level, or the first turret's muzzle, where its projectiles appear.
    private static Transform Danger(LevelManager level) =>
        level.objectLose.Count > 0 ? level.objectLose[0].Transform : level.objectShot[0].pointStart!.Transform;

    // Along the hint as far as the point nearest the hazard with no wall between; the bot then heads straight for it.
    private static List<HintPoint> WayTowards(IReadOnlyList<HintPoint> hint, Vector2 danger, LevelManager level)
    {
        // Stays -1 until a hint point in sight is found. With none, Max turns it into 0 and only
        // the first point is kept; with nearest = 2, points 0 to 2 are kept.
        var nearest = -1;
        for (var i = 0; i < hint.Count; i++)
        {
            if (!InSight(hint[i].At, danger, level)) continue;
            if (nearest < 0 || Vector2.Distance(hint[i].At, danger) < Vector2.Distance(hint[nearest].At, danger)) nearest = i;
        }
        return hint.Take(Math.Max(nearest, 0) + 1).Select(p => p with { Wait = 0 }).ToList();
    }

    private static readonly List<RaycastHit2D> Hits = new();

    private static bool InSight(Vector2 from, Vector2 to, LevelManager level)
    {
        Physics2D.LinecastAll(from, to, Hits, Physics2D.AllLayers);
        var character = level.charController!.Transform;
        foreach (var hit in Hits)
        {
            var c = hit.Collider;
            // Triggers, hazards and the character's own colliders do not count as walls; the first
            // other collider on the line blocks the view.
            if (c is null || c.IsTrigger || c.GameObject.Tag == "LoseObj" || c.Transform.IsChildOf(character)) continue;
            return false;
        }
        return true;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
