using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>A convex polygon; points in counter-clockwise order.</summary>
public sealed class PolygonShape : SpriteShape
{
    public IReadOnlyList<Vector2> Points { get; init; } = Array.Empty<Vector2>();
}
