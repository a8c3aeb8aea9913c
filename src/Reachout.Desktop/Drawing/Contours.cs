using System.Numerics;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The edge of each closed shape as a convex ring of points in the sprite's units, counter-clockwise,
/// made once per shape and level of detail and kept with it (shapes are immutable once built).
/// The number of points follows the curve's size on screen, so the ring stays within a third of a
/// pixel of the curve from the smallest icon to a curve some thousands of pixels across.
/// </summary>
public static class Contours
{
    // Finest first; each level has half the points of the one before, so a quarter of its reach.
    public const int Levels = 6;
    private static readonly int[] EllipsePoints = { 448, 224, 112, 56, 28, 14 };
    private static readonly int[] CornerPoints = { 65, 33, 17, 9, 5, 3 };
    private const float MostStray = 1f / 3f;

    // The largest radius in pixels each level draws within MostStray of the curve: an edge spanning
    // an angle a strays r (1 - cos(a / 2)) at its middle. Kept a little short of it for rounding.
    private static readonly float[] EllipseReach = Reaches(EllipsePoints, n => 2 * Math.PI / n);
    private static readonly float[] CornerReach = Reaches(CornerPoints, n => Math.PI / 2 / (n - 1));

    /// <summary>The finest ring of a rounded rectangle, ellipse or polygon; empty for strokes.</summary>
    public static Vector2[] Of(SpriteShape shape) => Of(shape, 0);

    /// <summary>The ring at a level of detail (0 finest) chosen with <see cref="LevelFor"/>.</summary>
    public static Vector2[] Of(SpriteShape shape, int level)
    {
        if (shape.PainterState is not Vector2[]?[] rings) shape.PainterState = rings = new Vector2[]?[Levels];
        return rings[level] ??= WithoutRepeats(shape switch
        {
            RoundedRectShape r => RoundedRect(r.Min, r.Max, r.Radius, CornerPoints[level]),
            EllipseShape e => Ellipse(e.Center, e.Radii, EllipsePoints[level]),
            PolygonShape p => CounterClockwise(p.Points),
            _ => Array.Empty<Vector2>(),
        });
    }

    /// <summary>The coarsest level of detail whose ring strays a third of a pixel at most from curves
    /// of this radius on screen, in pixels (the finest level past its reach).</summary>
    public static int LevelFor(SpriteShape shape, float radiusPixels)
    {
        var reach = shape is EllipseShape ? EllipseReach : CornerReach;
        for (var level = Levels - 1; level > 0; level--)
            if (radiusPixels <= reach[level]) return level;
        return 0;
    }

    private static float[] Reaches(int[] points, Func<int, double> edgeAngle) =>
        points.Select(n => (float)(0.995 * MostStray / (1 - Math.Cos(edgeAngle(n) * 0.5)))).ToArray();

    /// <summary>The radius of the shape's curves in its own units (0 for straight edges only).</summary>
    public static float CurveRadius(SpriteShape shape) => shape switch
    {
        RoundedRectShape r => r.Radius,
        EllipseShape e => MathF.Max(e.Radii.X, e.Radii.Y),
        _ => 0f,
    };

    public static Vector2[] Ellipse(Vector2 c, Vector2 r, int count)
    {
        var pts = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * (2 * MathF.PI / count);
            pts[i] = c + new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }
        return pts;
    }

    public static Vector2[] RoundedRect(Vector2 min, Vector2 max, float radius, int cornerPoints)
    {
        var size = max - min;
        radius = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        if (radius <= 1e-5f) return new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        var pts = new Vector2[cornerPoints * 4];
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(max.X - radius, min.Y + radius); // bottom-right, from -90 degrees
        centres[1] = new Vector2(max.X - radius, max.Y - radius); // top-right, from 0
        centres[2] = new Vector2(min.X + radius, max.Y - radius); // top-left, from 90
        centres[3] = new Vector2(min.X + radius, min.Y + radius); // bottom-left, from 180
        var n = 0;
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2 + c * MathF.PI / 2;
            for (var i = 0; i < cornerPoints; i++)
            {
                var a = start + i * (MathF.PI / 2) / (cornerPoints - 1);
                pts[n++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return pts;
    }

    private static Vector2[] CounterClockwise(IReadOnlyList<Vector2> points)
    {
        var pts = points.ToArray();
        if (SignedArea(pts) < 0) Array.Reverse(pts);
        return pts;
    }

    // Points that repeat (the arcs of a pill meet in one point) would leave edges of no length.
    private static Vector2[] WithoutRepeats(Vector2[] ring)
    {
        if (ring.Length < 2) return ring;
        var kept = new List<Vector2>(ring.Length);
        var scale = 0f;
        foreach (var p in ring) scale = MathF.Max(scale, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        var eps = MathF.Max(1e-6f, scale * 1e-5f);
        foreach (var p in ring)
            if (kept.Count == 0 || Vector2.Distance(kept[^1], p) > eps) kept.Add(p);
        while (kept.Count > 1 && Vector2.Distance(kept[0], kept[^1]) <= eps) kept.RemoveAt(kept.Count - 1);
        return kept.Count == ring.Length ? ring : kept.ToArray();
    }

    public static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        var a = 0f;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            a += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        return a * 0.5f;
    }

    /// <summary>Lowest and highest y of a ring (the gradient runs between them).</summary>
    public static (float min, float max) VerticalSpan(ReadOnlySpan<Vector2> pts)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in pts)
        {
            if (p.Y < lo) lo = p.Y;
            if (p.Y > hi) hi = p.Y;
        }
        return (lo, hi);
    }
}
