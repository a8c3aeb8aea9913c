using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>
/// A stroked path of Width through Points, with round joints and caps; Closed joins the last point to
/// the first. It is drawn in its fill's top colour (a stroke has no gradient); the outline is unused.
/// </summary>
public sealed class PolylineShape : SpriteShape
{
    public IReadOnlyList<Vector2> Points { get; init; } = Array.Empty<Vector2>();

    public float Width { get; init; } = 0.05f;

    public bool Closed { get; init; }

    /// <summary>An arc around a centre from one angle to another (degrees, counter-clockwise from +x), as a polyline.</summary>
    public static PolylineShape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float width, Color color, int segments = 24)
    {
        segments = Math.Max(1, segments);
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * (MathF.PI / 180f);
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PolylineShape { Points = points, Width = width, Fill = ShapeFill.Solid(color) };
    }
}
