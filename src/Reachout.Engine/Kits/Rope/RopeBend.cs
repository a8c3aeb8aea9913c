using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// One bend of the rope: the point it turns at (just outside the corner), the obstacle and corner
/// it wraps, and the turning side seen from anchor to end (+1 counter-clockwise, -1 clockwise).
/// <see cref="Tight"/> marks a bend made by an end inside the margin, which wraps and unwraps on
/// the line through the obstacle's own corner instead of the pushed-out point.
/// </summary>
public readonly record struct RopeBend(Vector2 Point, RopeObstacle Obstacle, int Corner, int Side, bool Tight = false)
{
    /// <summary>Where the lines that decide wrapping and unwrapping pass: the bend point, or for a
    /// tight bend the obstacle's own corner.</summary>
    public Vector2 TurnPoint => Tight ? Obstacle.GetCorner(Corner) : Point;
}
