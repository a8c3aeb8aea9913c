/*
 * Checks the convex polygons that a rope bends around: corner order, the points where the rope
 * wraps, refused shapes and circles built as polygons.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopeObstacleTests
{
    [Fact]
    public void Clockwise_corners_are_turned_counter_clockwise_and_bend_points_sit_outside()
    {
        // These corners run clockwise, so a positive signed area shows that the constructor
        // reversed them.
        var o = new RopeObstacle("o", [new Vector2(0, 0), new Vector2(0, 2), new Vector2(2, 2), new Vector2(2, 0)]);

        Assert.True(RopeGeometry.SignedArea(o.Corners) > 0);
        for (var k = 0; k < o.CornerCount; k++)
        {
            var p = o.GetWrapPoint(k, 0.1f);
            Assert.Equal(0.1f, Vector2.Distance(p, o.GetCorner(k)), 1e-5f);
            Assert.False(o.ContainsStrictly(p));
        }

        Assert.Equal(Vector2.Zero, o.Min);
        Assert.Equal(new Vector2(2, 2), o.Max);
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 1, 1 })] // two corners
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2 })] // no area
    [InlineData(new float[] { 0, 0, 2, 0, 1, 0.5f, 2, 2, 0, 2 })] // a dent
    public void Bad_corners_are_refused(float[] xy)
    {
        // Attribute arguments cannot hold vectors, so each case lists x and y in turn.
        var corners = new Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++) corners[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);

        Assert.Throws<ArgumentException>(() => new RopeObstacle(null, corners));
    }

    [Fact]
    public void A_circle_is_a_polygon_drawn_around_it()
    {
        var o = RopeObstacle.Circle(null, new Vector2(1, 1), 2f, 40);

        Assert.Equal(16, o.CornerCount);
        for (var i = 0; i < 64; i++)
        {
            // Points just inside the radius must be inside in all 64 directions. A 16-sided
            // polygon drawn within the circle would reach only 2 * cos(pi/16), about 1.96, at its
            // edge midpoints and fail.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 64);
            Assert.True(o.ContainsStrictly(new Vector2(1, 1) + new Vector2(cos, sin) * 1.999f));
        }
    }
}
