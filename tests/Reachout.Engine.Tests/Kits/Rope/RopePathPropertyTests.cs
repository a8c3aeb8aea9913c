/*
 * Walks a rope at random through scattered obstacles, then retraces the walk and expects the rope
 * to be straight again. The scene and the start line are built first, with the rope clear of
 * everything. Each move is recorded with the end it moved and where that end was, and replaying
 * the records backwards must undo each wrap. RopeChecks tests the rope after each step both ways.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathPropertyTests
{
    private const float Margin = 0.1f;
    private const float Clearance = 3 * Margin;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void AnyPathFollowedByItsReverseLeavesNoBendAndNeverCrossesAnObstacle(int seed, bool anchorMovesToo)
    {
        // One seeded generator feeds the layout and the walk, so a run can be repeated. Adding or
        // reordering a draw changes what follows for that seed.
        var random = new Random(seed);
        var obstacles = RandomObstacles(random, 14);
        var anchor = RandomClearPoint(random, obstacles);
        var end = RandomClearPoint(random, obstacles);
        while (!Clear(obstacles, anchor, end)) end = RandomClearPoint(random, obstacles);
        // The start line is clear, so the rope begins without bends. The final check for zero
        // bends depends on this.
        var rope = new RopePath(obstacles, anchor, end, Margin);
        var wraps = 0;
        var unwraps = 0;
        rope.Wrapped += _ => wraps++;
        rope.Unwrapped += _ => unwraps++;

        // Each move remembers which end went and where it came from.
        var moves = new List<(bool Anchor, Vector2 From)>();
        var mostBends = 0;
        for (var step = 0; step < 400; step++)
        {
            // With anchorMovesToo false the draw is skipped, and otherwise about one move in three
            // goes to the anchor.
            var moveAnchor = anchorMovesToo && random.Next(3) == 0;
            var from = moveAnchor ? rope.Anchor : rope.End;
            // May return the starting point when no clear step is found. That move is recorded
            // like the others and undoes itself.
            var to = RandomStep(random, obstacles, from);
            moves.Add((moveAnchor, from));
            if (moveAnchor) rope.MoveAnchor(to);
            else rope.MoveEnd(to);
            RopeChecks.AssertSound(rope, obstacles);
            mostBends = Math.Max(mostBends, rope.BendCount);
        }

        // Newest first, as each stored position is valid only once the later moves have been
        // undone.
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i].Anchor) rope.MoveAnchor(moves[i].From);
            else rope.MoveEnd(moves[i].From);
            RopeChecks.AssertSound(rope, obstacles);
        }

        // A walk that never bent the rope would pass the checks below without testing anything.
        Assert.True(mostBends > 0, "the walk never wrapped anything; pick a seed whose obstacles get in its way");
        Assert.Equal(0, rope.BendCount);
        Assert.Equal(wraps, unwraps);
        for (var i = 0; i < obstacles.Count; i++) Assert.False(rope.IsWrapping(obstacles[i]));
    }

    private static RopeObstacleList RandomObstacles(Random random, int count)
    {
        var list = new RopeObstacleList();
        var placed = new List<(Vector2 Center, float Radius)>();
        // Capped at 1000 tries, so a crowded layout may end with fewer obstacles than asked for.
        for (var tries = 0; list.Count < count && tries < 1000; tries++)
        {
            var center = new Vector2(random.NextSingle() * 16 + 2, random.NextSingle() * 16 + 2);
            var size = 0.3f + random.NextSingle() * 1.2f;
            var far = true;
            // The stored radius already includes the factor 1.5. Two obstacles of size 1 must be
            // more than 1.5 + 1.5 + 0.4 = 3.4 apart.
            foreach (var (c, r) in placed) far &= Vector2.Distance(c, center) > r + size * 1.5f + 4 * Margin;
            if (!far) continue;

            var kind = random.Next(3);
            RopeObstacle o;
            if (kind == 0)
            {
                var half = new Vector2(size, 0.3f + random.NextSingle() * (size - 0.2f));
                o = RopeObstacle.Box(list.Count, center, half, random.NextSingle() * MathF.Tau);
            }
            else if (kind == 1)
            {
                // Gives 12 to 16 corners, which still fits the 16-slot buffer in Clear.
                o = RopeObstacle.Circle(list.Count, center, size * 0.9f, 12 + random.Next(5));
            }
            else
            {
                var corners = new Vector2[3 + random.Next(5)];
                var angles = new float[corners.Length];
                for (var i = 0; i < angles.Length; i++) angles[i] = random.NextSingle() * MathF.Tau;
                // Points on a circle taken in angle order form a convex, counter-clockwise
                // polygon. Unsorted, the outline could cross itself and be refused.
                Array.Sort(angles);
                for (var i = 0; i < corners.Length; i++)
                {
                    corners[i] = center + new Vector2(MathF.Cos(angles[i]), MathF.Sin(angles[i])) * size;
                }

                // Drops slivers whose angles fell close together. The try is spent, and the next
                // one draws a new place.
                if (Math.Abs(RopeGeometry.SignedArea(corners)) < 0.2 * size * size) continue;
                o = new RopeObstacle(list.Count, corners);
            }

            // Circles are drawn around their radius: keep the whole polygon inside the spacing.
            list.Add(o);
            placed.Add((center, size * 1.5f));
        }

        return list;
    }

    private static Vector2 RandomStep(Random random, RopeObstacleList obstacles, Vector2 from)
    {
        for (var tries = 0; tries < 50; tries++)
        {
            // Mostly small steps, now and then a jump far across corners.
            var reach = random.NextSingle() < 0.1f ? 6f : 1f;
            var angle = random.NextSingle() * MathF.Tau;
            var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * random.NextSingle();
            // The walk may leave the 0 to 20 field by one unit, which lets it pass round the outer
            // obstacles. Clamping comes before the clearance test because it can change the step's
            // direction.
            to = Vector2.Clamp(to, new Vector2(-1), new Vector2(21));
            if (Clear(obstacles, from, to)) return to;
        }

        // Staying put after 50 failed tries keeps the end clear, since it was clear where it
        // stood.
        return from;
    }

    private static Vector2 RandomClearPoint(Random random, RopeObstacleList obstacles)
    {
        while (true)
        {
            var p = new Vector2(random.NextSingle() * 20, random.NextSingle() * 20);
            // A segment from p to p tests the single point.
            if (Clear(obstacles, p, p)) return p;
        }
    }

    // The hand's own move keeps clear of every obstacle by a few margins, as its collider would.
    private static bool Clear(RopeObstacleList obstacles, Vector2 from, Vector2 to)
    {
        // Holds at most 16 corners, and an obstacle with more would overrun it. It is allocated
        // once, outside the loop, and refilled for each obstacle.
        Span<Vector2> grown = stackalloc Vector2[16];
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            // Moving each corner out to a wrap point 0.3 away gives a larger polygon, three times
            // as far out as the rope's own bend points.
            for (var k = 0; k < o.CornerCount; k++) grown[k] = o.GetWrapPoint(k, Clearance);
            if (RopeGeometry.SegmentHitsPolygon(from, to, grown[..o.CornerCount], out _, out _)) return false;
        }

        return true;
    }
}
