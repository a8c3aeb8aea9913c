/*
 * Builds the ellipses, lines and polygons that character pictures are put together from, so that
 * outlined parts share one ink stroke. Callers collect the returned shapes and hand them to a
 * sprite, as IdeaBubbleArt.Bubble does; nothing is registered or drawn here. Leaf and Arc work out
 * their points by trigonometry, while the other makers only fill in a shape's properties.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Game.art.character;

/// <summary>Small makers for the character's shapes, in sprite box units.</summary>
internal static class CharacterShapes
{
    /// <summary>
    /// IdeaBubbleArt also grows its ink puffs by this amount, so a change here moves the cloud's
    /// rim too.
    /// </summary>
    public const float OutlineWidth = 0.04f;

    public static readonly ShapeOutline Outline = new(CharacterPalette.Ink, OutlineWidth);

    public static EllipseShape Ellipse(Vector2 center, Vector2 radii, ShapeFill fill, bool outline = true, ShapeShadow shadow = default) =>
        new() { Center = center, Radii = radii, Fill = fill, Outline = outline ? Outline : ShapeOutline.None, Shadow = shadow };

    public static EllipseShape Dot(Vector2 center, float radius, Color color) =>
        new() { Center = center, Radii = new Vector2(radius), Fill = ShapeFill.Solid(color) };

    public static PolylineShape Line(float width, Color color, params Vector2[] points) =>
        new() { Points = points, Width = width, Fill = ShapeFill.Solid(color) };

    public static PolygonShape Polygon(ShapeFill fill, bool outline, params Vector2[] points) =>
        new() { Points = points, Fill = fill, Outline = outline ? Outline : ShapeOutline.None };

    /// <summary>A convex lens (a leaf) from base to tip, bulging by width on both sides.</summary>
    public static PolygonShape Leaf(Vector2 from, Vector2 to, float width, ShapeFill fill)
    {
        const int n = 8;
        var axis = to - from;
        // The left-hand normal of the axis, scaled to the bulge. The two ends must differ, because
        // normalizing a zero vector gives NaN.
        var side = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * width;
        var points = new Vector2[n * 2];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Runs base to tip on one side while the next line runs tip to base on the other. The
            // sine is 0 at the ends and 1 at t = 0.5, so the leaf is 2 * width across its middle,
            // and base and tip each occur once among the 16 points.
            points[i] = from + axis * t - side * MathF.Sin(t * MathF.PI);
            points[n + i] = from + axis * (1 - t) + side * MathF.Sin((1 - t) * MathF.PI);
        }
        return new PolygonShape { Points = points, Fill = fill, Outline = Outline };
    }

    /// <summary>Points along an ellipse arc, degrees counter-clockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, Vector2 radii, float fromDegrees, float toDegrees, int segments = 16)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // Both ends are included, hence segments + 1 points: 0 to 180 degrees in 16 segments
            // steps by 11.25. Segments must be above zero.
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * (MathF.PI / 180f);
            points[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    /// <summary>A four-pointed sparkle as two thin diamonds (each convex).</summary>
    public static IEnumerable<SpriteShape> Sparkle(Vector2 c, float r, Color color)
    {
        var fill = ShapeFill.Solid(color);
        yield return Polygon(fill, false, c + new Vector2(0, -r), c + new Vector2(r * 0.3f, 0), c + new Vector2(0, r), c + new Vector2(-r * 0.3f, 0));
        yield return Polygon(fill, false, c + new Vector2(-r, 0), c + new Vector2(0, -r * 0.3f), c + new Vector2(r, 0), c + new Vector2(0, r * 0.3f));
    }
}
