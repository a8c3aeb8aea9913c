/*
 * Checks ConvexClip.Clip, which cuts a ring to a convex clip ring and carries one float per point
 * through the cut. The private Clip helper supplies the buffers and trims the outputs to the
 * returned count. The tests then judge what is left by its area, containment, carried values and
 * winding, measured with Rings.
 */
using System.Numerics;
using Reachout.Desktop.Drawing;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

public sealed class ConvexClipTests
{
    /// <summary>
    /// The last number is the shared area. For the strip, the triangle is 3 wide at height 1 and 2
    /// wide at height 2, which gives (3 + 2) / 2 = 2.5.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2[], float> Cases => new()
    {
        { "overlapping squares", Rings.Box(0, 0, 2, 2), Rings.Box(1, 1, 3, 3), 1f },
        { "a ring inside the clip", Rings.Box(1, 1, 2, 2), Rings.Box(0, 0, 4, 4), 1f },
        { "a clip inside the ring", Rings.Box(0, 0, 4, 4), Rings.Box(1, 1, 2, 3), 2f },
        { "a clip given clockwise", Rings.Box(0, 0, 2, 2), Rings.Box(1, 1, 3, 3).Reverse().ToArray(), 1f },
        { "a triangle cut by a strip", [new(0, 0), new(4, 0), new(0, 4)], Rings.Box(-1, 1, 5, 2), 2.5f },
        { "apart", Rings.Box(0, 0, 1, 1), Rings.Box(2, 2, 3, 3), 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_is_left_lies_in_both_rings_with_the_area_they_share(string name, Vector2[] ring, Vector2[] clip, float area)
    {
        var (points, _) = Clip(ring, ring.Select(p => p.X).ToArray(), clip);

        // Rings.Area is signed by winding, so only its size is compared.
        Assert.True(MathF.Abs(MathF.Abs(Rings.Area(points)) - area) < 1e-4f, $"{name}: area {Rings.Area(points)}, not {area}");
        Assert.All(points, p => Assert.True(Rings.Inside(ring, p) && Rings.Inside(clip, p), $"{name}: {p} lies outside"));
        if (area == 0) Assert.Empty(points);
    }

    [Fact]
    public void Values_carried_by_the_points_are_cut_along_with_them()
    {
        // The value is the point's height: a point made where an edge is cut must carry its own height.
        var ring = new Vector2[] { new(0, 0), new(6, 0), new(3, 6) };
        var (points, values) = Clip(ring, ring.Select(p => p.Y).ToArray(), Rings.Box(-1, 1, 7, 4));

        // The base corners and the tip are all cut off, leaving two points at height 1 and two at
        // height 4.
        Assert.Equal(4, points.Length);
        for (var i = 0; i < points.Length; i++) Assert.Equal(points[i].Y, values[i], 4);
    }

    [Fact]
    public void The_ring_keeps_its_winding()
    {
        var clockwise = Rings.Box(0, 0, 2, 2).Reverse().ToArray();
        var (points, _) = Clip(clockwise, new float[4], Rings.Box(1, 1, 3, 3));
        Assert.True(Rings.Area(points) < 0);
    }

    private static (Vector2[] Points, float[] Values) Clip(Vector2[] ring, float[] values, Vector2[] clip)
    {
        // Each clip edge can add at most one point to a convex ring, so two boxes need room for 4
        // + 4 = 8.
        var room = ring.Length + clip.Length;
        var points = new Vector2[room];
        var carried = new float[room];
        var n = ConvexClip.Clip(ring, values, clip, points, carried, new Vector2[room], new float[room]);
        return (points[..n], carried[..n]);
    }
}
