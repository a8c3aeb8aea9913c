/*
 * Checks the triangles MeshBuilder emits for fills, outlines, paths and discs, without opening a
 * window. The builder writes to an ITriangleSink: RecordedTriangles groups the vertices for checks
 * of area, opacity and orientation, while Listening keeps each vertex's full colour. xUnit makes a
 * new instance of the class for each test case, so _sink starts empty every time.
 */
using System.Numerics;
using Reachout.Desktop.Drawing;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Fully opaque, because Triangle.Opaque needs an alpha of 255 at all three corners.
    /// </summary>
    private static readonly Rgba Red = new(255, 0, 0, 255);

    private readonly RecordedTriangles _sink = new();
    private readonly MeshBuilder _mesh;

    public MeshBuilderTests() => _mesh = new MeshBuilder(_sink);

    /// <summary>
    /// Both areas are squares of a side: growing by 2 makes the solid side 10 + 2 * 2 = 14, so 196,
    /// and the one-pixel fade makes it 16, so 256. A softness of 4 gives 10 + 2 * 4 = 18, so 324.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 100f, 144f)]  // the one-pixel fade around a 10 x 10 box
    [InlineData(true, 0f, 0f, 100f, 144f)]   // the same ring given clockwise
    [InlineData(false, 2f, 0f, 196f, 256f)]  // grown by two pixels
    [InlineData(false, 0f, 4f, 100f, 324f)]  // a shadow's four-pixel blur in place of the fade
    public void A_filled_ring_is_solid_inside_and_fades_to_clear_outside(bool clockwise, float grow, float softness, float solid, float covered)
    {
        var ring = Rings.Box(0, 0, 10, 10);
        if (clockwise) Array.Reverse(ring);

        _mesh.FillConvex(ring, Enumerable.Repeat(Red, 4).ToArray(), grow, softness);

        Assert.Equal(solid, _sink.Area(t => t.Opaque), 2);
        Assert.Equal(covered, _sink.Area(_ => true), 2);
        AllTurnOneWay();
    }

    [Fact]
    public void A_gradient_keeps_each_points_colour_and_the_middle_takes_their_mean()
    {
        var recorded = new List<(Vector2 P, Rgba C)>();
        var mesh = new MeshBuilder(new Listening(recorded));
        var colours = new Rgba[] { new(0, 0, 0, 255), new(0, 0, 0, 255), new(200, 100, 40, 255), new(200, 100, 40, 255) };

        mesh.FillConvex(Rings.Box(0, 0, 10, 10), colours);

        // The mean of two blacks and two (200, 100, 40) is (100, 50, 20), expected at the box's
        // centre.
        Assert.Contains(recorded, v => v.P == new Vector2(5, 5) && v.C == new Rgba(100, 50, 20, 255));
        Assert.Contains(recorded, v => v.P == new Vector2(10, 10) && v.C == colours[2]);
        Assert.Contains(recorded, v => v.P == Vector2.Zero && v.C == colours[0]);
    }

    [Fact]
    public void An_outline_is_a_band_of_its_width_centred_on_the_ring()
    {
        _mesh.StrokeRing(Rings.Box(0, 0, 100, 100), 4, Red);

        // Solid from 1.5 px inside to 1.5 px outside, fading over one more pixel each way.
        Assert.Equal(103 * 103 - 97 * 97, _sink.Area(t => t.Opaque), 1);
        // The fade ends 2.5 pixels either side of the ring, giving sides of 105 and 95.
        Assert.Equal(105 * 105 - 95 * 95, _sink.Area(_ => true), 1);
        AllTurnOneWay();
    }

    [Fact]
    public void A_wide_outline_on_a_tiny_ring_shrinks_inside_instead_of_turning_inside_out()
    {
        // Half the width is 3, but the centre is only 1 from each side, so an inner edge moved in
        // by the full amount would cross over and flip its triangles.
        _mesh.StrokeRing(Rings.Box(0, 0, 2, 2), 6, Red);

        Assert.All(_sink.Triangles.SelectMany(t => t.Corners), p => Assert.InRange(Vector2.Distance(p, new Vector2(1, 1)), 0.5f, 7f));
        AllTurnOneWay();
    }

    [Fact]
    public void An_outline_thinner_than_a_pixel_is_drawn_a_pixel_wide_and_fainter()
    {
        var recorded = new List<(Vector2 P, Rgba C)>();
        new MeshBuilder(new Listening(recorded)).StrokeRing(Rings.Box(0, 0, 10, 10), 0.5f, Red);

        // Half a pixel of width becomes half the alpha: 255 * 0.5 = 127.5, cut to 127. The maximum
        // is taken because the fade's vertices are fainter.
        Assert.Equal(127, recorded.Max(v => v.C.A));
    }

    [Fact]
    public void A_path_stays_within_half_its_width_and_a_pixels_fade()
    {
        var path = new Vector2[] { new(0, 0), new(20, 0), new(20, 10) };

        _mesh.StrokePath(path, 4, Red, closed: false);

        // Half the width plus a pixel of fade is 3; the other 0.1 is tolerance.
        Assert.All(_sink.Triangles.SelectMany(t => t.Corners), p => Assert.InRange(DistanceToPath(path, p), 0f, 3.1f));
        // Each joint and end has its round cap, so the solid core reaches two pixels past the ends.
        Assert.Contains(_sink.Triangles, t => t.Opaque && t.Corners.Any(p => p.X < -1.9f));
    }

    [Fact]
    public void A_disc_is_round_and_solid_to_its_radius()
    {
        _mesh.Disc(new Vector2(50, 50), 10, Red);

        // Flat-sided triangles inside a circle cover slightly less than it does, so the area may
        // fall up to 2% short but not exceed it.
        Assert.InRange(_sink.Area(t => t.Opaque), MathF.PI * 100 * 0.98f, MathF.PI * 100);
        Assert.All(_sink.Triangles.SelectMany(t => t.Corners), p => Assert.InRange(Vector2.Distance(p, new Vector2(50, 50)), 0f, 11.05f));
    }

    [Fact]
    public void Rings_of_fewer_than_three_points_draw_nothing()
    {
        _mesh.FillConvex([Vector2.Zero, Vector2.One], [Red, Red]);
        _mesh.StrokeRing([Vector2.Zero, Vector2.One], 2, Red);
        Assert.Empty(_sink.Triangles);
    }

    /// <summary>No triangle is flipped against the others: a flipped one is a ring turned inside out.</summary>
    private void AllTurnOneWay()
    {
        // Slivers of almost no area are skipped, as rounding alone can decide their sign.
        // Assert.Single also fails on an empty list, so a mesh that emitted nothing does not pass.
        var signs = _sink.Triangles.Where(t => MathF.Abs(t.Area) > 1e-4f).Select(t => MathF.Sign(t.Area)).Distinct().ToList();
        Assert.Single(signs);
    }

    /// <summary>
    /// Takes the nearest of the path's segments. Neighbouring points must differ, since the
    /// projection divides by the segment's squared length.
    /// </summary>
    private static float DistanceToPath(Vector2[] path, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            // The clamp keeps the nearest point on the segment: beside (20, 0) to (20, 10), the
            // point (22, 12) gives 1.2, held to 1, and is measured from the end.
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (b - a) * t));
        }
        return best;
    }

    /// <summary>Keeps every vertex with its colour.</summary>
    private sealed class Listening(List<(Vector2 P, Rgba C)> into) : ITriangleSink
    {
        public void Begin() { }
        public void Vertex(Vector2 position, Rgba color) => into.Add((position, color));
        public void End() { }
    }
}
