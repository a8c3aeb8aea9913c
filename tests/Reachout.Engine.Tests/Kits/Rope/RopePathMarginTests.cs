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

    public static TheoryData<float[], float[], int[]> SharpCorners => new()
    {
        // A sliver with a blunt tip at (2,0); the rope goes under it round its left end and the tip,
        // then the end slides into the margin just past the tip, beside the run along the bottom.
        { [2, 0, 1.98f, 0.05f, 0, 0.3f], [-1, 1, -1, -1, 3.3f, -1, 2.7f, 2.5f, 2, 0.01f], [2, 0] },
    };

    [Theory]
    [MemberData(nameof(SharpCorners))]
    public void An_end_pressed_in_past_a_sharp_corner_keeps_the_bends_round_it(float[] corners, float[] path, int[] bends)
    {
        foreach (var stepped in new[] { false, true })
        {
            var obstacles = new RopeObstacleList();
            var shape = new Vector2[corners.Length / 2];
            for (var i = 0; i < shape.Length; i++) shape[i] = new Vector2(corners[2 * i], corners[2 * i + 1]);
            obstacles.Add(new RopeObstacle("sliver", shape));
            var points = new List<Vector2>();
            for (var i = 0; i < path.Length; i += 2) points.Add(new Vector2(path[i], path[i + 1]));
            var rope = new RopePath(obstacles, new Vector2(-2, 6), points[0], 0.1f);

            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(bends, RopeChecks.Bends(rope).Select(b => b.Corner));

            points.Reverse();
            Walk(rope, points.Skip(1), stepped, obstacles);

            Assert.Equal(0, rope.BendCount);
            Assert.Equal(0, rope.CappedMoves);
        }
    }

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
