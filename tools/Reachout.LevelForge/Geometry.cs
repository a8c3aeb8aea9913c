using System.Numerics;

namespace Reachout.LevelForge;

/// <summary>Small plane geometry for the forge's solver and checks.</summary>
public static class Geometry
{
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + t * ab);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether segments ab and cd cross (touching counts).</summary>
    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(b - a, c - a);
        var d2 = Cross(b - a, d - a);
        var d3 = Cross(d - c, a - c);
        var d4 = Cross(d - c, b - c);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return false;
    }

    /// <summary>Whether the segment ab passes through the inside of the convex polygon (counter-clockwise).</summary>
    public static bool SegmentEntersConvex(Vector2 a, Vector2 b, IReadOnlyList<Vector2> poly)
    {
        // Clip the segment against each edge's half-plane; something left means it goes inside.
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            var edge = q - p;
            // Inside is to the left of each edge: cross(edge, x - p) > 0.
            var num = Cross(edge, a - p);
            var den = Cross(edge, d);
            if (MathF.Abs(den) < 1e-9f)
            {
                if (num <= 1e-6f) return false;
                continue;
            }
            var t = -num / den;
            if (den > 0) t0 = MathF.Max(t0, t);
            else t1 = MathF.Min(t1, t);
            if (t0 >= t1 - 1e-6f) return false;
        }
        return true;
    }

    public static bool InsideConvex(Vector2 x, IReadOnlyList<Vector2> poly)
    {
        for (var i = 0; i < poly.Count; i++)
            if (Cross(poly[(i + 1) % poly.Count] - poly[i], x - poly[i]) <= 0f) return false;
        return true;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
