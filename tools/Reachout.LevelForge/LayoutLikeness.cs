using System.Numerics;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// Whether two levels are near-copies: the same number of obstacles, targets and hazards of each
/// kind, every one of them within a small distance of its like in the other.
/// </summary>
public static class LayoutLikeness
{
    public const float Near = 0.8f;

    public static bool NearCopy(LevelFile a, LevelFile b)
    {
        var pa = Parts(a);
        var pb = Parts(b);
        if (pa.Count != pb.Count) return false;
        if (!pa.GroupBy(p => p.Kind).All(g => pb.Count(q => q.Kind == g.Key) == g.Count())) return false;
        return pa.All(p => pb.Any(q => q.Kind == p.Kind && Vector2.Distance(p.At, q.At) < Near));
    }

    private static List<(string Kind, Vector2 At)> Parts(LevelFile l) =>
    [
        .. l.Obstacles.Select(o => ($"o{o.Shape.Kind}", o.Shape.Position)),
        .. l.Targets.Select(t => ($"t{t.Tag}", t.Shape.Position)),
        .. l.Hazards.Select(h => ($"h{h.Type}", h.Shape.Position)),
        .. l.Shooters.Select(s => ("s", s.Muzzle)),
    ];
}
