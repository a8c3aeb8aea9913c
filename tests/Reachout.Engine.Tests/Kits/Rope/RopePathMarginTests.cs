using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

/// <summary>An end closer to an obstacle than the margin, or exactly on a bend point, still wraps
/// the corners its run would cut and lets go of them on the way back.</summary>
public class RopePathMarginTests
{
    // Stands for the coordinate of the top-right corner's bend point, whatever the margin.
    private const float B = -99f;

    public static TheoryData<float, float[], int> Moves => new()
    {
        // Down the right side, inside the margin: wraps the top-right corner.
        { 0.05f, [3, 4, 2.03f, 2.5f, 2.03f, 1], 1 },
        // Into the margin beside the corner first, then down: the same corner.
        { 0.05f, [1.99f, 3, 1.99f, 2.01f, 2.03f, 2.01f, 2.03f, 1], 1 },
        // Along the top edge to the corner and back: nothing was gone round.
        { 0f, [1, 2, 2, 2, 1, 2], 0 },
        // Onto the top-right bend point (written B) and back along the top: nothing either.
        { 0.05f, [1, 2.2f, B, B, 1, B], 0 },
        // From the bend point straight down: wraps it.
        { 0.05f, [B, B, B, 0.5f], 1 },
        // The same with no margin: the bend point is the corner itself.
        { 0f, [2, 2, 2, 0.5f], 1 },
        { 0f, [1, 2.2f, 2, 2, 1, 2], 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void An_end_inside_the_margin_wraps_what_its_run_would_cut_and_unwraps_on_the_way_back(
        float margin, float[] path, int bends)
    {
        foreach (var stepped in new[] { false, true })
        {
            // A 2 x 2 box from (0,0) to (2,2); the anchor up and to the left of it.
            var obstacles = new RopeObstacleList();
            var box = obstacles.Add(RopeObstacle.Box("box", Vector2.One, Vector2.One));
            var bend = box.GetWrapPoint(2, margin);
            var points = new List<Vector2>();
            for (var i = 0; i < path.Length; i += 2)
            {
                points.Add(new Vector2(path[i] == B ? bend.X : path[i], path[i + 1] == B ? bend.Y : path[i + 1]));
            }
            var rope = new RopePath(obstacles, new Vector2(-5, 3), points[0], margin);

            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(bends, rope.BendCount);
            if (bends == 1) Assert.Equal(2, rope.GetBend(0).Corner); // the top-right corner

            points.Reverse();
            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(0, rope.BendCount);
            Assert.Equal(0, rope.CappedMoves);
        }
    }

    // In the walks below, -100 - k stands for the coordinate of corner k's bend point.
    public static TheoryData<float[], float[], float[], int[]> Shapes => new()
    {
        // A sliver with a blunt tip at (2,0); the rope goes under it round its left end and the tip,
        // then the end slides into the margin just past the tip, beside the run along the bottom.
        { [2, 0, 1.98f, 0.05f, 0, 0.3f], [-2, 6], [-1, 1, -1, -1, 3.3f, -1, 2.7f, 2.5f, 2, 0.01f], [2, 0] },
        // A 0.6 square turned half a turn (its corners as that turn leaves them), wound round
        // clockwise; the end lands on corner 3's bend point, the run from corner 0's along that side,
        // then goes exactly along the next side to corner 2's: it wraps corner 3 on the way.
        { [0.29999998f, 0.30000004f, -0.30000004f, 0.29999998f, -0.29999998f, -0.30000004f, 0.30000004f, -0.29999998f],
            [3.7f, -5.2f], [2.2f, -2.2f, -1.5f, -1.5f, -1.5f, 1.5f, 1.5f, 1.5f, -103, -103, -102, -102], [2, 1, 0, 3] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_end_pressed_in_or_on_a_bend_point_keeps_the_bends_round_the_obstacle(float[] corners, float[] anchor,
        float[] path, int[] bends)
    {
        foreach (var stepped in new[] { false, true })
        {
            var obstacles = new RopeObstacleList();
            var shape = new Vector2[corners.Length / 2];
            for (var i = 0; i < shape.Length; i++) shape[i] = new Vector2(corners[2 * i], corners[2 * i + 1]);
            var obstacle = obstacles.Add(new RopeObstacle("shape", shape));
            var points = new List<Vector2>();
            for (var i = 0; i < path.Length; i += 2)
            {
                points.Add(new Vector2(Place(path[i], obstacle).X, Place(path[i + 1], obstacle).Y));
            }

            var rope = new RopePath(obstacles, new Vector2(anchor[0], anchor[1]), points[0], 0.1f);

            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(bends, RopeChecks.Bends(rope).Select(b => b.Corner));

            points.Reverse();
            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(0, rope.BendCount);
            Assert.Equal(0, rope.CappedMoves);
        }
    }

    // A written coordinate, or (both of) the bend point it stands for.
    private static Vector2 Place(float written, RopeObstacle obstacle) =>
        written <= -100f ? obstacle.GetWrapPoint((int)(-100f - written), 0.1f) : new Vector2(written);

    private static void Walk(RopePath rope, IEnumerable<Vector2> points, bool stepped, RopeObstacleList obstacles)
    {
        foreach (var p in points)
        {
            if (stepped)
            {
                RopeChecks.WalkEnd(rope, [p], 0.02f, obstacles);
                continue;
            }

            rope.MoveEnd(p);
            RopeChecks.AssertSound(rope, obstacles);
        }
    }
}
