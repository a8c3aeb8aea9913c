using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>Small 2-D predicates for the rope; turn tests run in double so that a motion and its
/// exact reverse take the same decisions.</summary>
internal static class RopeGeometry
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Twice the signed area of (from, through, point): positive when point lies to the
    /// left of the line from → through.</summary>
    public static double Side(Vector2 from, Vector2 through, Vector2 point)
    {
        double ax = (double)through.X - from.X, ay = (double)through.Y - from.Y;
        double bx = (double)point.X - from.X, by = (double)point.Y - from.Y;
        return ax * by - ay * bx;
    }

    public static double SignedArea(ReadOnlySpan<Vector2> corners)
    {
        double sum = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            sum += (double)a.X * b.Y - (double)a.Y * b.X;
        }

        return sum * 0.5;
    }

    /// <summary>True for a counter-clockwise polygon with no reflex corner.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> corners)
    {
        var n = corners.Length;
        for (var i = 0; i < n; i++)
        {
            if (Side(corners[i], corners[(i + 1) % n], corners[(i + 2) % n]) < -1e-9) return false;
        }

        return true;
    }

    /// <summary>
    /// Clips the segment from → to against a counter-clockwise convex polygon; on a hit gives the
    /// fractions along the segment where it enters (0 when it starts inside) and leaves.
    /// </summary>
    public static bool SegmentHitsPolygon(Vector2 from, Vector2 to, ReadOnlySpan<Vector2> corners,
        out float enter, out float exit)
    {
        var d = to - from;
        float tEnter = 0f, tExit = 1f;
        enter = 0f;
        exit = 0f;
        var n = corners.Length;
        for (var i = 0; i < n; i++)
        {
            var a = corners[i];
            var e = corners[(i + 1) % n] - a;
            var normal = new Vector2(e.Y, -e.X);
            var num = Vector2.Dot(normal, a - from);
            var den = Vector2.Dot(normal, d);
            if (den == 0f)
            {
                if (num < 0f) return false;
                continue;
            }

            var t = num / den;
            if (den < 0f)
            {
                if (t > tEnter) tEnter = t;
            }
            else if (t < tExit)
            {
                tExit = t;
            }

            if (tEnter > tExit) return false;
        }

        enter = tEnter;
        exit = tExit;
        return true;
    }
}
