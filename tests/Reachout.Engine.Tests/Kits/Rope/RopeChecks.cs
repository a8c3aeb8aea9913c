using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

/// <summary>Moves the rope in steps and checks what must hold after every step.</summary>
internal static class RopeChecks
{
    /// <summary>Moves the end from where it is to target in equal steps, checking after each.</summary>
    public static void WalkEnd(RopePath rope, Vector2 target, int steps, RopeObstacleList obstacles)
    {
        var start = rope.End;
        for (var i = 1; i <= steps; i++)
        {
            rope.MoveEnd(i == steps ? target : Vector2.Lerp(start, target, (float)i / steps));
            AssertSound(rope, obstacles);
        }
    }

    /// <summary>Walks the end through the waypoints in steps of at most stepLength.</summary>
    public static void WalkEnd(RopePath rope, IReadOnlyList<Vector2> waypoints, float stepLength, RopeObstacleList obstacles)
    {
        foreach (var w in waypoints)
        {
            WalkEnd(rope, w, Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(rope.End, w) / stepLength)), obstacles);
        }
    }

    /// <summary>No run enters an obstacle deeper than tolerance, and every bend turns to its side.</summary>
    public static void AssertSound(RopePath rope, RopeObstacleList obstacles, float tolerance = 1e-4f)
    {
        for (var run = 0; run < rope.RunCount; run++)
        {
            rope.GetRun(run, out var from, out var to);
            for (var i = 0; i < obstacles.Count; i++)
            {
                var o = obstacles[i];
                if (!RopeGeometry.SegmentHitsPolygon(from, to, o.Corners, out var enter, out var exit)) continue;
                // Depth is concave along a chord, so its midpoint holds at least half the deepest point.
                var mid = Vector2.Lerp(from, to, (enter + exit) * 0.5f);
                Assert.False(o.ContainsStrictly(mid, tolerance),
                    $"run {run} {from}->{to} crosses obstacle {o.Owner} at {mid}");
            }
        }

        // Taut: every bend turns to its side. An end pressed inside the margin is laid where it is but
        // decided on the margin's outline, so its last turn is seen from there.
        for (var i = 0; i < rope.BendCount; i++)
        {
            var turn = RopeGeometry.Side(Decided(rope, i), Decided(rope, i + 1), Decided(rope, i + 2));
            if (Math.Abs(turn) > 1e-6) Assert.Equal(rope.GetBend(i).Side, Math.Sign(turn));
        }
    }

    private static Vector2 Decided(RopePath rope, int point) =>
        point == 0 ? rope.DecidedAt(RopeEnd.Anchor)
        : point == rope.BendCount + 1 ? rope.DecidedAt(RopeEnd.End)
        : rope.GetPoint(point);

    public static List<(int Corner, int Side)> Bends(RopePath rope)
    {
        var list = new List<(int, int)>();
        for (var i = 0; i < rope.BendCount; i++) list.Add((rope.GetBend(i).Corner, rope.GetBend(i).Side));
        return list;
    }
}
