using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// One bend of the rope: the point it turns at (just outside the corner), the obstacle and corner
/// it wraps, and the turning side seen from anchor to end (+1 counter-clockwise, -1 clockwise).
/// </summary>
public readonly record struct RopeBend(Vector2 Point, RopeObstacle Obstacle, int Corner, int Side);
