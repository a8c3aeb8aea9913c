using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>A hazard met by the rope: the obstacle, the point where the run enters it and the run
/// (0 starts at the anchor).</summary>
public readonly record struct RopeHazardHit(RopeObstacle Obstacle, Vector2 Point, int Run);
