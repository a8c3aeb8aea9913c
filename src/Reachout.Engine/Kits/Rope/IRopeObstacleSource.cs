using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>Where the rope finds obstacles; the scene answers from its colliders, tests from lists.</summary>
public interface IRopeObstacleSource
{
    /// <summary>Appends to results every obstacle whose bounds overlap the box min..max
    /// (more is allowed, fewer is not). Must not clear results or allocate once warm.</summary>
    void Query(Vector2 min, Vector2 max, List<RopeObstacle> results);
}
