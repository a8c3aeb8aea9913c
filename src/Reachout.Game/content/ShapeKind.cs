namespace Reachout.Game.content;

/// <summary>The outline of a level object's collider and picture.</summary>
public enum ShapeKind
{
    Box,
    Circle,
    Polygon,
}
