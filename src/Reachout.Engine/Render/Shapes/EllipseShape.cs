using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>An ellipse (a circle when both radii are equal) around Center.</summary>
public sealed class EllipseShape : SpriteShape
{
    public Vector2 Center { get; init; }

    public Vector2 Radii { get; init; }
}
