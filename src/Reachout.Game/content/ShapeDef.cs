using System.Numerics;

namespace Reachout.Game.content;

/// <summary>
/// The shape shared by obstacles, targets, hazards and projectiles. Polygon points are around
/// <see cref="Position"/>, convex, and stored counter-clockwise whatever order the file used.
/// </summary>
public sealed class ShapeDef
{
    public ShapeKind Kind { get; init; } = ShapeKind.Box;
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; } = Vector2.One;
    public float Radius { get; init; } = 0.35f;
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public float Rotation { get; init; }
    public string Look { get; init; } = "";
}
