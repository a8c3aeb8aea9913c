/*
 * Answers box queries from each obstacle's current Min and Max, so one moved by SetCorners is
 * found at its new place without being added again.
 */
using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>A plain list of obstacles answering box queries by a linear scan.</summary>
public sealed class RopeObstacleList : IRopeObstacleSource
{
    private readonly List<RopeObstacle> _obstacles = new();

    public int Count => _obstacles.Count;

    public RopeObstacle this[int index] => _obstacles[index];

    public RopeObstacle Add(RopeObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        return obstacle;
    }

    /// <summary>
    /// Drops one entry, matched by reference; an obstacle added twice stays listed once.
    /// </summary>
    public bool Remove(RopeObstacle obstacle) => _obstacles.Remove(obstacle);

    public void Clear() => _obstacles.Clear();

    public void Query(Vector2 min, Vector2 max, List<RopeObstacle> results)
    {
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            // Boxes that merely touch also match; hits are appended, so the caller must clear
            // results first.
            if (o.Min.X <= max.X && o.Max.X >= min.X && o.Min.Y <= max.Y && o.Max.Y >= min.Y) results.Add(o);
        }
    }
}
