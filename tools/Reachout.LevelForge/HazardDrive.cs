using Reachout.Engine.Scene;
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.level;

namespace Reachout.LevelForge;

/// <summary>
/// Drives the hand into the level's first hazard (or first turret's muzzle): along the hint as far
/// as the point nearest it with no wall between, then straight at it, following it as it moves. A
/// fair level loses there; a hazard the hand cannot reach this way is hidden where nobody meets it.
/// </summary>
public static class HazardDrive
{
    private static readonly List<RaycastHit2D> Hits = new();

    public static bool Loses(PlaySession session, LevelFile file)
    {
        if (file.Hazards.Count == 0 && file.Shooters.Count == 0) return true;
        session.Open(file);
        var level = LevelManager.instance!;
        var danger = level.objectLose.Count > 0 ? level.objectLose[0].Transform : level.objectShot[0].pointStart!.Transform;
        var bot = new LevelBot(session.World, WayTowards(file.Hint, new Vector2(danger.Position.X, danger.Position.Y), level), chase: danger);
        var report = session.Drive(bot);
        return report.Outcome == BotOutcome.Lost && (report.Reason.Contains("hazard") || report.Reason.Contains("projectile"));
    }

    private static List<HintPoint> WayTowards(IReadOnlyList<HintPoint> hint, Vector2 danger, LevelManager level)
    {
        var nearest = -1;
        for (var i = 0; i < hint.Count; i++)
        {
            if (!InSight(hint[i].At, danger, level)) continue;
            if (nearest < 0 || Vector2.Distance(hint[i].At, danger) < Vector2.Distance(hint[nearest].At, danger)) nearest = i;
        }
        return hint.Take(Math.Max(nearest, 0) + 1).Select(p => p with { Wait = 0 }).ToList();
    }

    private static bool InSight(Vector2 from, Vector2 to, LevelManager level)
    {
        Physics2D.LinecastAll(from, to, Hits, Physics2D.AllLayers);
        var character = level.charController!.Transform;
        foreach (var hit in Hits)
        {
            var c = hit.Collider;
            if (!c.IsAlive() || c.IsTrigger || c.GameObject.Tag == "LoseObj" || c.Transform.IsChildOf(character)) continue;
            return false;
        }
        return true;
    }
}
