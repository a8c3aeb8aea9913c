/*
 * Checks what rays, overlaps, closest points, bounds, layer masks and polygon outlines return for
 * small scenes with known geometry. Each physics test builds its own PhysicsScene, places
 * colliders at round coordinates and compares the answers with values worked out by hand. The
 * numbers rest on the default shapes: a box one unit wide and a circle of radius 0.5. The ray
 * tests share GlassBeforeWall; the others query straight after adding their colliders, with no
 * frame in between.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Xunit;

namespace Reachout.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Lines up two unit boxes on the x axis, glass over x 1.5 to 2.5 on layer 8 and wall over 4.5
    /// to 5.5 on layer 9, so a ray along the axis meets both and the mask decides which one counts.
    /// </summary>
    private static (PhysicsScene s, BoxCollider2D glass, BoxCollider2D wall) GlassBeforeWall()
    {
        var s = new PhysicsScene();
        var glass = s.Add<BoxCollider2D>("glass", new Vector2(2, 0), layer: 8);
        var wall = s.Add<BoxCollider2D>("wall", new Vector2(5, 0), layer: 9);
        s.Host.Frame();
        return (s, glass, wall);
    }

    [Fact]
    public void A_ray_passes_a_masked_layer_and_hits_the_collider_behind()
    {
        var (s, glass, wall) = GlassBeforeWall();

        var all = s.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        // The complement of bit 8 keeps every layer but the glass's, while 1 << 9 below keeps the
        // wall's alone.
        var masked = s.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, ~(1 << 8));
        var line = s.Physics.Linecast(Vector2.Zero, new Vector2(10, 0), 1 << 9);
        // The wall's near face is at 5 - 0.5 = 4.5, beyond this ray's length of 4.
        var tooShort = s.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 4f, 1 << 9);

        Assert.Same(glass, all.Collider);
        Assert.Same(wall, masked.Collider);
        Assert.Equal(new Vector2(4.5f, 0), masked.Point);
        Assert.Equal(new Vector2(-1, 0), masked.Normal);
        Assert.Equal(4.5f, masked.Distance, 1e-4f);
        // The fraction is distance over ray length, 4.5 / 10.
        Assert.Equal(0.45f, masked.Fraction, 1e-4f);
        Assert.Same(wall, line.Collider);
        Assert.False(tooShort);
    }

    [Fact]
    public void RaycastAll_fills_the_callers_list_nearest_first()
    {
        var (s, glass, wall) = GlassBeforeWall();
        // The list starts with a stale entry, so finding the wall at index 0 shows that old
        // contents are replaced and not appended to.
        var hits = new List<RaycastHit2D> { default };

        // Fired from the far side, the ray meets the wall after 4.5 and the glass after 7.5, the
        // reverse of the order in which they were added.
        var n = s.Physics.RaycastAll(new Vector2(10, 0), -Vector2.UnitX, hits);

        Assert.Equal(2, n);
        Assert.Same(wall, hits[0].Collider);
        Assert.Same(glass, hits[1].Collider);
    }

    [Theory]
    [InlineData(true, true, "zone")]
    [InlineData(false, true, "wall")]
    [InlineData(true, false, "wall")] // a ray from inside the zone, which does not count it
    public void Triggers_and_colliders_around_the_origin_follow_the_query_settings(bool hitTriggers, bool startInColliders, string expected)
    {
        var s = new PhysicsScene();
        s.Add<CircleCollider2D>("zone", new Vector2(0, 0), trigger: true);
        s.Add<BoxCollider2D>("wall", new Vector2(3, 0));
        // The origin is inside the zone. The zone is hit only when both settings are true; turning
        // either off lets the ray go on to the wall.
        s.Physics.QueriesHitTriggers = hitTriggers;
        s.Physics.QueriesStartInColliders = startInColliders;

        var hit = s.Physics.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Equal(expected, hit.Collider?.Name);
    }

    [Fact]
    public void Overlaps_closest_points_and_bounds_follow_the_shapes()
    {
        var s = new PhysicsScene();
        var box = s.Add<BoxCollider2D>("box", new Vector2(0, 0), rotation: 45f);
        box.Transform.LocalScale = new Vector3(2, 2, 1); // a diamond reaching 1.414 on each axis
        var ball = s.Add<CircleCollider2D>("ball", new Vector2(5, 0));
        // The offset moves the circle's centre to (5, 1) while its object stays at (5, 0).
        ball.Offset = new Vector2(0, 1);
        var found = new List<Collider2D>();

        Assert.Same(box, s.Physics.OverlapPoint(new Vector2(1.3f, 0)));
        Assert.Null(s.Physics.OverlapPoint(new Vector2(1f, 1f))); // inside the bounds, outside the diamond
        Assert.Same(ball, s.Physics.OverlapCircle(new Vector2(5, 1.7f), 0.3f));
        Assert.Null(s.Physics.OverlapCircle(new Vector2(5, 1.9f), 0.3f));
        Assert.Equal(2, s.Physics.OverlapCircleAll(new Vector2(3, 0.5f), 2f, found));

        // The diamond is |x| + |y| <= 1.414, so the point nearest to (2, 2) is the middle of its
        // upper right side, (0.707, 0.707). A point already inside comes back unchanged, as the
        // (0.1, 0.2) case shows.
        var onEdge = box.ClosestPoint(new Vector2(2, 2));
        Assert.Equal(0.707f, onEdge.X, 1e-3f);
        Assert.Equal(0.707f, onEdge.Y, 1e-3f);
        Assert.Equal(new Vector2(0.1f, 0.2f), box.ClosestPoint(new Vector2(0.1f, 0.2f)));
        Assert.Equal(new Vector2(5, 1.5f), ball.ClosestPoint(new Vector2(5, 4)));

        var b = box.Bounds;
        Assert.Equal(2.828f, b.Size.X, 1e-3f);
        // The bounds are the axis-aligned square around the diamond, so they contain (1, 1)
        // although OverlapPoint found nothing there.
        Assert.True(b.Contains(new Vector2(1f, 1f)));
        Assert.Equal(new Vector2(1.414f, 0), b.ClosestPoint(new Vector2(3, 0)), new Vector2Near(1e-3f));
        Assert.Equal(new Vector2(5, 1), ball.Bounds.Center);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("NoSuchLayer", -1)]
    [InlineData("", -1)]
    public void Layer_names_map_to_layers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // Unknown names give -1, which is no layer, so the way back is checked for real layers
        // only.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void GetMask_joins_known_layers_and_the_default_ray_mask_skips_ignore_raycast()
    {
        // Unknown names add no bit: the result is 1 + 16 = 17.
        Assert.Equal((1 << 0) | (1 << 4), LayerMask.GetMask("Default", "Water", "Nope"));
        var s = new PhysicsScene();
        s.Add<BoxCollider2D>("hidden", new Vector2(2, 0), layer: 2);
        Assert.False(s.Physics.Raycast(Vector2.Zero, Vector2.UnitX));
        Assert.True(s.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Physics2D.AllLayers));
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 1f, 0.5f, 2f, 2f, 0f, 2f })] // a dent in the right side
    [InlineData(new[] { 0f, 1f, 0.6f, -0.8f, -1f, 0.3f, 1f, 0.3f, -0.6f, -0.8f })] // a star
    [InlineData(new[] { 0f, 0f, 1f, 0f })] // too few points
    [InlineData(new[] { 0f, 0f, 1f, 1f, 2f, 2f })] // no area
    public void Polygons_that_are_not_convex_outlines_are_refused_with_a_clear_error(float[] xy)
    {
        // The star turns the same way at each corner, so a test of turn directions alone would
        // accept it; it is refused because its sides cross.
        var s = new PhysicsScene();
        var poly = s.Add<PolygonCollider2D>("poly", Vector2.Zero);
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);

        // The setter itself must throw, before it replaces the outline.
        var error = Assert.Throws<ArgumentException>(() => poly.Points = points);

        Assert.Matches("convex|points|area", error.Message);
        Assert.Equal(4, poly.Points.Count); // the old outline stays
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must hash alike, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
