using System.Numerics;
using Reachout.Desktop.Drawing;
using Reachout.Engine.Render.Shapes;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

public sealed class ContoursTests
{
    public static TheoryData<string, SpriteShape, float> Shapes => new()
    {
        { "ellipse", new EllipseShape { Center = new(1, 2), Radii = new(3, 2) }, MathF.PI * 6 },
        { "rounded box", new RoundedRectShape { Min = new(0, 0), Max = new(4, 2), Radius = 0.5f }, 8 - (4 - MathF.PI) * 0.25f },
        { "pill", new RoundedRectShape { Min = new(0, 0), Max = new(4, 2), Radius = 1 }, 8 - (4 - MathF.PI) },
        { "radius past half the side", new RoundedRectShape { Min = new(0, 0), Max = new(4, 2), Radius = 5 }, 8 - (4 - MathF.PI) },
        { "sharp box", new RoundedRectShape { Min = new(0, 0), Max = new(4, 2) }, 8 },
        { "clockwise polygon", new PolygonShape { Points = [new(0, 0), new(0, 3), new(2, 0)] }, 3 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rings_run_counter_clockwise_with_the_shapes_area_and_no_repeated_points(string name, SpriteShape shape, float area)
    {
        var ring = Contours.Of(shape);

        // The finest ring cuts a sliver off each curve: its area is a little under the shape's.
        Assert.InRange(Rings.Area(ring), area * 0.99f, area * 1.0001f);
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            Assert.True(Vector2.Distance(ring[i], ring[j]) > 1e-4f, $"{name}: points {j} and {i} are the same");
    }

    [Fact]
    public void A_shape_keeps_its_rings_and_a_stroke_has_none()
    {
        var shape = new EllipseShape { Radii = new(1, 1) };
        Assert.Same(Contours.Of(shape, 1), Contours.Of(shape, 1));
        Assert.NotEqual(Contours.Of(shape, 0).Length, Contours.Of(shape, 2).Length);
        Assert.Empty(Contours.Of(new PolylineShape { Points = [Vector2.Zero, Vector2.One] }));
    }

    // Radii from the smallest icon to a curve larger than any screen, on each side of the changes
    // of level the old fixed point counts had (their finest corner held to about 70 pixels only).
    public static TheoryData<float> Radii => new() { 1, 4, 5, 12, 13, 16, 17, 47, 48, 64, 70, 100, 200, 211, 213, 500, 1000, 2000, 4000 };

    [Theory]
    [MemberData(nameof(Radii))]
    public void The_ring_chosen_for_a_curve_on_screen_strays_a_third_of_a_pixel_at_most(float radius)
    {
        // Shapes drawn radius pixels large, so the ring's units are pixels.
        var circle = new EllipseShape { Radii = new(radius, radius) };
        Assert.InRange(CircleStraying(circle, Contours.LevelFor(circle, radius), radius), 0f, 1 / 3f);

        var box = new RoundedRectShape { Min = Vector2.Zero, Max = new(4 * radius, 4 * radius), Radius = radius };
        Assert.InRange(CornerStraying(box, Contours.LevelFor(box, radius), radius), 0f, 1 / 3f);
    }

    // The points cost drawing time: the level chosen is the coarsest that keeps the promise.
    [Theory]
    [MemberData(nameof(Radii))]
    public void The_ring_chosen_for_a_curve_on_screen_is_the_coarsest_that_holds(float radius)
    {
        var circle = new EllipseShape { Radii = new(radius, radius) };
        var circleLevel = Contours.LevelFor(circle, radius);
        if (circleLevel < Contours.Levels - 1) Assert.True(CircleStraying(circle, circleLevel + 1, radius) > 0.3f, $"an ellipse of radius {radius} could take fewer points");

        var box = new RoundedRectShape { Min = Vector2.Zero, Max = new(4 * radius, 4 * radius), Radius = radius };
        var boxLevel = Contours.LevelFor(box, radius);
        if (boxLevel < Contours.Levels - 1) Assert.True(CornerStraying(box, boxLevel + 1, radius) > 0.3f, $"a corner of radius {radius} could take fewer points");
    }

    [Fact]
    public void Curves_past_every_reach_take_the_finest_ring_whose_size_stays_bounded()
    {
        var circle = new EllipseShape { Radii = new(1e5f, 1e5f) };
        var box = new RoundedRectShape { Max = new(4e5f, 4e5f), Radius = 1e5f };
        Assert.Equal(0, Contours.LevelFor(circle, 1e5f));
        Assert.Equal(0, Contours.LevelFor(box, 1e5f));
        Assert.InRange(Contours.Of(circle).Length, 200, 512);
        Assert.InRange(Contours.Of(box).Length, 4 * 33, 4 * 65);
    }

    private static float CircleStraying(EllipseShape circle, int level, float radius) =>
        Straying(Contours.Of(circle, level), Vector2.Zero, radius);

    private static float CornerStraying(RoundedRectShape box, int level, float radius)
    {
        var corner = new Vector2(3 * radius, 3 * radius); // the top-right corner's centre
        var eps = radius * 1e-5f;
        var cornerRing = Contours.Of(box, level).Where(p => p.X >= corner.X - eps && p.Y >= corner.Y - eps).ToArray();
        return Straying(cornerRing, corner, radius, closed: false);
    }

    /// <summary>How far the middles of the ring's edges fall inside the circle its points lie on.</summary>
    private static float Straying(Vector2[] ring, Vector2 centre, float radius, bool closed = true)
    {
        var most = 0f;
        for (var i = closed ? 0 : 1; i < ring.Length; i++)
        {
            var middle = (ring[i] + ring[(i + ring.Length - 1) % ring.Length]) * 0.5f;
            most = MathF.Max(most, radius - Vector2.Distance(middle, centre));
        }
        return most;
    }
}
