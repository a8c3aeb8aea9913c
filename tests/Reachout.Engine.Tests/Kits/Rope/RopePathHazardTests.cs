/*
 * Checks where a rope first meets an obstacle marked as a hazard, both for a straight rope and for
 * one bent around a plain box.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathHazardTests
{
    /// <summary>
    /// The saw covers x 4 to 6 and y -1 to 1. A rope to (10, 3) is at y 1.2 when x is 4 and passes
    /// above; one to (5, 0.5) enters at (4, 0.4).
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, true, 4f, 0f)]
    [InlineData(10f, 3f, false, 0f, 0f)]
    [InlineData(5f, 0.5f, true, 4f, 0.4f)] // the end inside: met where the run enters
    public void A_straight_run_meets_a_hazard_where_it_enters(float endX, float endY, bool hits, float x, float y)
    {
        var obstacles = new RopeObstacleList();
        var hazard = obstacles.Add(RopeObstacle.Box("saw", new Vector2(5, 0), Vector2.One, 0f, isHazard: true));
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(endX, endY));

        Assert.Equal(hits, rope.FindHazardHit(out var hit));
        if (!hits) return;
        Assert.Same(hazard, hit.Obstacle);
        Assert.Equal(0, hit.Run);
        Assert.Equal(x, hit.Point.X, 1e-4f);
        Assert.Equal(y, hit.Point.Y, 1e-4f);
    }

    [Fact]
    public void A_bent_rope_reports_the_first_run_that_meets_a_hazard()
    {
        var obstacles = new RopeObstacleList();
        obstacles.Add(RopeObstacle.Box("box", new Vector2(3, 3), Vector2.One));
        var hazard = obstacles.Add(RopeObstacle.Box("saw", new Vector2(5.5f, 3.2f), new Vector2(0.3f, 0.3f), 0f, isHazard: true));
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(2, 6));
        Assert.False(rope.FindHazardHit(out _));

        // The end swings over the box, leaving bends at its two upper corners. The last run slopes
        // down from there and enters the saw's left side at x = 5.5 - 0.3 = 5.2.
        rope.MoveEnd(new Vector2(6, 3));

        Assert.Equal(2, rope.BendCount);
        Assert.False(rope.IsWrapping(hazard));
        Assert.True(rope.FindHazardHit(out var hit));
        Assert.Same(hazard, hit.Obstacle);
        Assert.Equal(2, hit.Run);
        Assert.Equal(5.2f, hit.Point.X, 1e-4f);
        rope.GetRun(2, out var from, out var to);
        // A side value of zero means the hit lies on the line of the reported run.
        Assert.Equal(0.0, RopeGeometry.Side(from, to, hit.Point), 1e-4);
    }
}
