using System.Numerics;

namespace Reachout.Game.content;

/// <summary>Checks that a polygon is simple and strictly convex, and orders it counter-clockwise.</summary>
internal static class ConvexPolygon
{
    public const int MinPoints = 3;
    public const int MaxPoints = 8;

    /// <summary>Null when convex, else what is wrong.</summary>
    public static string? Problem(IReadOnlyList<Vector2> p)
    {
        var n = p.Count;
        var sign = 0;
        var turning = 0.0;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            var c = p[(i + 2) % n];
            var e1 = b - a;
            var e2 = c - b;
            if (e1.LengthSquared() < 1e-10f) return $"points {i} and {(i + 1) % n} are the same";
            var cross = e1.X * e2.Y - e1.Y * e2.X;
            if (MathF.Abs(cross) < 1e-6f) return $"points {i}, {(i + 1) % n} and {(i + 2) % n} lie on one line";
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign) return $"not convex: it turns the other way at point {(i + 1) % n}";
            sign = s;
            turning += Math.Atan2(cross, Vector2.Dot(e1, e2));
        }
        // Every turn the same way yet more than one full turn: the outline crosses itself (a star).
        if (Math.Abs(turning) > 2 * Math.PI + 1e-3) return "not convex: its outline crosses itself";
        return null;
    }

    public static Vector2[] CounterClockwise(Vector2[] p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0) Array.Reverse(p);
        return p;
    }
}
