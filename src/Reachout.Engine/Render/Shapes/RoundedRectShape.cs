using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>An axis-aligned rectangle from Min to Max with corners rounded by Radius (0 for square corners).</summary>
public sealed class RoundedRectShape : SpriteShape
{
    public Vector2 Min { get; init; }

    public Vector2 Max { get; init; }

    public float Radius { get; init; }
}
