using System.Numerics;

namespace Reachout.Desktop.Tests.Drawing;

/// <summary>Plain measures of rings and triangles for checking the drawing's geometry.</summary>
internal static class Rings
{
    public static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    public static float Area(ReadOnlySpan<Vector2> ring)
    {
        var a = 0f;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            a += ring[j].X * ring[i].Y - ring[i].X * ring[j].Y;
        return a * 0.5f;
    }

    public static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;

    /// <summary>Whether p lies in the convex ring (either winding), edges included within eps.</summary>
    public static bool Inside(ReadOnlySpan<Vector2> ring, Vector2 p, float eps = 1e-3f)
    {
        var sign = Area(ring) >= 0 ? 1f : -1f;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var e = ring[i] - ring[j];
            if (sign * (e.X * (p.Y - ring[j].Y) - e.Y * (p.X - ring[j].X)) < -eps * e.Length()) return false;
        }
        return true;
    }
}
