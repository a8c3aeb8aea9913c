using System.Numerics;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Emits filled convex rings and strokes as triangles (to raylib unless given another sink), in
/// window pixels. Edges get a one-pixel fade to clear, which smooths them whether or not the
/// display offers multisampling.
/// </summary>
public sealed class MeshBuilder(ITriangleSink triangles)
{
    public MeshBuilder() : this(RaylibTriangles.Instance) { }

    /// <summary>Width of the fade at every edge, in pixels.</summary>
    public const float Feather = 1f;

    private Vector2[] _inner = new Vector2[64];
    private Vector2[] _outer = new Vector2[64];
    private Vector2[] _normals = new Vector2[64];

    /// <summary>
    /// Fills a convex ring. Colours come per point (a gradient is linear, so the fan from the centre
    /// keeps it exact). The ring is grown by <paramref name="grow"/> pixels; softness adds a fade of
    /// that many pixels outside (a shadow's blur) instead of the one-pixel edge fade.
    /// </summary>
    public void FillConvex(ReadOnlySpan<Vector2> ring, ReadOnlySpan<Rgba> colors, float grow = 0f, float softness = 0f)
    {
        var n = ring.Length;
        if (n < 3) return;
        Ensure(n);
        Normals(ring);
        // Edges fade outward only: pieces that touch overlap and show no seam, and a ring is never
        // moved inward past a small corner (which would turn it inside out and speckle a shadow).
        var core = grow;
        var edge = grow + MathF.Max(Feather, softness);
        Offset(ring, core, _inner);
        Offset(ring, edge, _outer);

        var centre = Vector2.Zero;
        int r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < n; i++)
        {
            centre += _inner[i];
            r += colors[i].R; g += colors[i].G; b += colors[i].B; a += colors[i].A;
        }
        centre /= n;
        var cc = new Rgba((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));

        triangles.Begin();
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vertex(centre, cc);
            Vertex(_inner[j], colors[j]);
            Vertex(_inner[i], colors[i]);

            Vertex(_inner[j], colors[j]);
            Vertex(_outer[j], colors[j].WithAlpha(0));
            Vertex(_outer[i], colors[i].WithAlpha(0));
            Vertex(_inner[j], colors[j]);
            Vertex(_outer[i], colors[i].WithAlpha(0));
            Vertex(_inner[i], colors[i]);
        }
        triangles.End();
    }

    /// <summary>A band of the given width centred on a closed convex ring (an outline).</summary>
    public void StrokeRing(ReadOnlySpan<Vector2> ring, float width, Rgba color, float centreOffset = 0f)
    {
        var n = ring.Length;
        if (n < 3 || width <= 0) return;
        Ensure(n);
        Normals(ring);
        var half = MathF.Max(width, Feather) * 0.5f;
        var solid = width >= Feather ? color : color.WithAlpha((byte)(color.A * width / Feather));
        var clear = solid.WithAlpha(0);
        Span<float> at = stackalloc float[4] { centreOffset - half - Feather * 0.5f, centreOffset - half + Feather * 0.5f, centreOffset + half - Feather * 0.5f, centreOffset + half + Feather * 0.5f };
        if (at[1] > at[2]) at[1] = at[2] = centreOffset;
        triangles.Begin();
        for (var band = 0; band < 3; band++)
        {
            Offset(ring, at[band], _inner);
            Offset(ring, at[band + 1], _outer);
            var ci = band == 0 ? clear : solid;
            var co = band == 2 ? clear : solid;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                Vertex(_inner[j], ci);
                Vertex(_outer[j], co);
                Vertex(_outer[i], co);
                Vertex(_inner[j], ci);
                Vertex(_outer[i], co);
                Vertex(_inner[i], ci);
            }
        }
        triangles.End();
    }

    /// <summary>A round-capped, round-jointed stroke through points (closed joins last to first).</summary>
    public void StrokePath(ReadOnlySpan<Vector2> points, float width, Rgba color, bool closed)
    {
        if (points.Length == 0) return;
        var half = MathF.Max(width, Feather) * 0.5f;
        var solid = width >= Feather ? color : color.WithAlpha((byte)(color.A * width / Feather));
        var segments = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
            Segment(points[i], points[(i + 1) % points.Length], half, solid);
        for (var i = 0; i < points.Length; i++) Disc(points[i], half, solid);
    }

    /// <summary>A filled circle with a soft edge.</summary>
    public void Disc(Vector2 centre, float radius, Rgba color)
    {
        var steps = Math.Clamp((int)(radius * 1.2f) + 8, 8, 48);
        Span<Vector2> ring = stackalloc Vector2[48];
        Span<Rgba> cols = stackalloc Rgba[48];
        for (var i = 0; i < steps; i++)
        {
            var a = i * (2 * MathF.PI / steps);
            ring[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            cols[i] = color;
        }
        FillConvex(ring[..steps], cols[..steps]);
    }

    private void Segment(Vector2 a, Vector2 b, float half, Rgba color)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 1e-4f) return;
        var n = new Vector2(-d.Y, d.X) / len;
        var clear = color.WithAlpha(0);
        var core = MathF.Max(0f, half - Feather * 0.5f);
        var edge = half + Feather * 0.5f;
        triangles.Begin();
        Quad(a + n * core, b + n * core, b - n * core, a - n * core, color, color);
        Quad(a + n * edge, b + n * edge, b + n * core, a + n * core, clear, color);
        Quad(a - n * core, b - n * core, b - n * edge, a - n * edge, color, clear);
        triangles.End();
    }

    // p0-p1 is one long side in colour c0, p3-p2 the other in c1.
    private void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Rgba c0, Rgba c1)
    {
        Vertex(p0, c0); Vertex(p1, c0); Vertex(p2, c1);
        Vertex(p0, c0); Vertex(p2, c1); Vertex(p3, c1);
    }

    private void Vertex(Vector2 p, Rgba c) => triangles.Vertex(p, c);

    // Outward miter directions of a convex ring, whatever its winding; scaled so that moving a
    // point by d along it moves both edges by d (capped at sharp corners).
    private void Normals(ReadOnlySpan<Vector2> ring)
    {
        var n = ring.Length;
        var sign = Contours.SignedArea(ring) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = ring[(i + n - 1) % n];
            var cur = ring[i];
            var next = ring[(i + 1) % n];
            var e1 = EdgeNormal(prev, cur, sign);
            var e2 = EdgeNormal(cur, next, sign);
            // A repeated point has no edge of its own: it takes its neighbour's edge as it is.
            if (e1 == Vector2.Zero) e1 = e2;
            if (e2 == Vector2.Zero) e2 = e1;
            var m = e1 + e2;
            var ml = m.Length();
            if (ml < 1e-5f) { _normals[i] = e1; continue; }
            m /= ml;
            var cos = Vector2.Dot(m, e1);
            _normals[i] = m * MathF.Min(1f / MathF.Max(cos, 1e-3f), 3f);
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        // For a counter-clockwise ring (in y-up terms) the outside is to the right of each edge.
        return new Vector2(d.Y, -d.X) / len * sign;
    }

    // Moving inward is held to half the way to the centre, so a small or thin shape with a wide
    // soft edge shrinks instead of turning inside out at its corners.
    private void Offset(ReadOnlySpan<Vector2> ring, float d, Vector2[] into)
    {
        if (d >= 0)
        {
            for (var i = 0; i < ring.Length; i++) into[i] = ring[i] + _normals[i] * d;
            return;
        }
        var centre = Vector2.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        for (var i = 0; i < ring.Length; i++)
        {
            var step = _normals[i] * d;
            var room = Vector2.Distance(ring[i], centre) * 0.5f;
            var len = step.Length();
            into[i] = ring[i] + (len > room && len > 0 ? step * (room / len) : step);
        }
    }

    private void Ensure(int n)
    {
        if (_inner.Length >= n) return;
        var size = Math.Max(n, _inner.Length * 2);
        _inner = new Vector2[size];
        _outer = new Vector2[size];
        _normals = new Vector2[size];
    }
}
