/*
 * Walks a rope's ends at random through a field of random obstacles, then plays the same moves
 * backwards and expects the rope to come out straight. The test builds the field and a clear
 * start, records where each move came from, and checks the rope after every move in both
 * directions. RandomStep and CloseStep propose the moves, and Clear rejects those in which the
 * moving end itself would run into an obstacle. One seeded generator feeds it all, so adding or
 * reordering a draw changes the cases that follow it.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathPropertyTests
{
    private const float Margin = 0.1f;
    /// <summary>
    /// Obstacles grown by 0.3 are what ordinary moves must miss, so the ends stay well outside the
    /// 0.1 at which the rope bends.
    /// </summary>
    private const float Clearance = 3 * Margin;

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, false)]
    [InlineData(8, true, false)]
    // The end may come inside the margin of obstacles and land exactly on bend points.
    [InlineData(11, false, true)]
    [InlineData(12, false, true)]
    [InlineData(13, false, true)]
    [InlineData(14, false, true)]
    [InlineData(15, false, true)]
    [InlineData(16, true, true)]
    [InlineData(17, true, true)]
    [InlineData(18, true, true)]
    public void Any_path_followed_by_its_reverse_leaves_no_bend_and_never_crosses_an_obstacle(int seed, bool anchorMovesToo, bool closeIn)
    {
        var random = new Random(seed);
        var obstacles = RandomObstacles(random, 14);
        var clearance = closeIn ? 0f : Clearance;
        var anchor = RandomClearPoint(random, obstacles);
        var end = RandomClearPoint(random, obstacles);
        while (!Clear(obstacles, anchor, end, Clearance)) end = RandomClearPoint(random, obstacles);
        // The straight line from anchor to end was checked above, so the rope starts with no bend,
        // and that is the state the way back must restore.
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
            // About one move in three goes to the anchor. When the anchor is fixed the condition
            // stops early and draws no number.
            var moveAnchor = anchorMovesToo && random.Next(3) == 0;
            var from = moveAnchor ? rope.Anchor : rope.End;
            // Only the hand comes close: the anchor is the shoulder, which stays clear.
            var to = closeIn && !moveAnchor && random.Next(3) == 0
                ? CloseStep(random, obstacles, from)
                : RandomStep(random, obstacles, from, moveAnchor ? Clearance : clearance);
            // The starting point is stored before the move, because the way back needs the
            // positions left behind, not those reached.
            moves.Add((moveAnchor, from));
            if (moveAnchor) rope.MoveAnchor(to);
            else rope.MoveEnd(to);
            RopeChecks.AssertSound(rope, obstacles);
            mostBends = Math.Max(mostBends, rope.BendCount);
        }

        // Moves are undone last first, each on the end that made it, so both ends retrace their
        // exact positions even where their moves were interleaved.
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i].Anchor) rope.MoveAnchor(moves[i].From);
            else rope.MoveEnd(moves[i].From);
            RopeChecks.AssertSound(rope, obstacles);
        }

        // A walk that met nothing would pass the checks below without testing any wrapping.
        Assert.True(mostBends > 0, "the walk never wrapped anything; pick a seed whose obstacles get in its way");
        Assert.Equal(0, rope.BendCount);
        // Wrapped and Unwrapped must pair up over the whole walk, or a listener that counts them
        // would be left holding an obstacle.
        Assert.Equal(wraps, unwraps);
        for (var i = 0; i < obstacles.Count; i++) Assert.False(rope.IsWrapping(obstacles[i]));
    }

    private static RopeObstacleList RandomObstacles(Random random, int count)
    {
        var list = new RopeObstacleList();
        var placed = new List<(Vector2 Center, float Radius)>();
        // The limit on tries ends the loop when the field is too full, so the list may hold fewer
        // than count obstacles.
        for (var tries = 0; list.Count < count && tries < 1000; tries++)
        {
            var center = new Vector2(random.NextSingle() * 16 + 2, random.NextSingle() * 16 + 2);
            var size = 0.3f + random.NextSingle() * 1.2f;
            var far = true;
            // The gap adds both spacing radii and four margins: two obstacles of size 1 need
            // centres more than 1.5 + 1.5 + 0.4 = 3.4 apart.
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
                // The last argument runs from 12 to 16. Clear has room for 16 corners per
                // obstacle, so raise its buffer before raising this.
                o = RopeObstacle.Circle(list.Count, center, size * 0.9f, 12 + random.Next(5));
            }
            else
            {
                var corners = new Vector2[3 + random.Next(5)];
                var angles = new float[corners.Length];
                for (var i = 0; i < angles.Length; i++) angles[i] = random.NextSingle() * MathF.Tau;
                // Sorted angles put the corners in counter-clockwise order on a circle round the
                // centre, so the polygon is convex and its edges do not cross.
                Array.Sort(angles);
                for (var i = 0; i < corners.Length; i++)
                {
                    corners[i] = center + new Vector2(MathF.Cos(angles[i]), MathF.Sin(angles[i])) * size;
                }

                // Thin slivers are dropped and another try is made; at size 1 the polygon needs an
                // area of at least 0.2.
                if (Math.Abs(RopeGeometry.SignedArea(corners)) < 0.2 * size * size) continue;
                o = new RopeObstacle(list.Count, corners);
            }

            // Circles are drawn around their radius: keep the whole polygon inside the spacing.
            list.Add(o);
            placed.Add((center, size * 1.5f));
        }

        return list;
    }

    // A point on a bend point exactly, between a corner and its bend point, or off an edge by less
    // than the margin, on an obstacle near from, reached by a move that misses the obstacle itself.
    private static Vector2 CloseStep(Random random, RopeObstacleList obstacles, Vector2 from)
    {
        for (var tries = 0; tries < 50; tries++)
        {
            var o = obstacles[random.Next(obstacles.Count)];
            // Nearness is measured to the single point Min, so this is a rough filter and not a
            // distance to the outline.
            if (Vector2.Distance(o.Min, from) > 4f) continue;
            var k = random.Next(o.CornerCount);
            var to = random.Next(3) switch
            {
                0 => o.GetWrapPoint(k, Margin),
                1 => Vector2.Lerp(o.GetCorner(k), o.GetWrapPoint(k, Margin), 0.05f + 0.9f * random.NextSingle()),
                _ => EdgePoint(o, k, random),
            };
            // With a clearance of 0 the move may enter the margin but must miss the obstacle's own
            // polygon.
            if (Clear(obstacles, from, to, 0f)) return to;
        }

        // After 50 failed tries the end stays put, which the caller records as a move of no
        // length.
        return from;
    }

    private static Vector2 EdgePoint(RopeObstacle o, int k, Random random)
    {
        var a = o.GetCorner(k);
        var b = o.GetCorner((k + 1) % o.CornerCount);
        // For a bottom edge running (1, 0) the outward direction below comes out as (0, -1).
        var edge = Vector2.Normalize(b - a);
        // Corners run counter-clockwise, so outside lies to the right of each edge.
        var outward = new Vector2(edge.Y, -edge.X);
        // The offset lies between 5% and 95% of the margin, so the point is neither on the edge
        // nor on the margin's border.
        return Vector2.Lerp(a, b, random.NextSingle()) + outward * Margin * (0.05f + 0.9f * random.NextSingle());
    }

    private static Vector2 RandomStep(Random random, RopeObstacleList obstacles, Vector2 from, float clearance)
    {
        for (var tries = 0; tries < 50; tries++)
        {
            // Mostly small steps, now and then a jump far across corners.
            var reach = random.NextSingle() < 0.1f ? 6f : 1f;
            var angle = random.NextSingle() * MathF.Tau;
            var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * random.NextSingle();
            // Clamping comes before the check because it can change the direction of the move, and
            // the move tested must be the one made.
            to = Vector2.Clamp(to, new Vector2(-1), new Vector2(21));
            if (Clear(obstacles, from, to, clearance)) return to;
        }

        return from;
    }

    private static Vector2 RandomClearPoint(Random random, RopeObstacleList obstacles)
    {
        while (true)
        {
            var p = new Vector2(random.NextSingle() * 20, random.NextSingle() * 20);
            // Passing the same point twice tests a segment of no length, that is, the point alone.
            if (Clear(obstacles, p, p, Clearance)) return p;
        }
    }

    // The hand's own move keeps clear of every obstacle by the clearance (none: it may touch).
    private static bool Clear(RopeObstacleList obstacles, Vector2 from, Vector2 to, float clearance)
    {
        Span<Vector2> grown = stackalloc Vector2[16];
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            // The bend points at this clearance form the grown outline that the segment is tested
            // against.
            for (var k = 0; k < o.CornerCount; k++) grown[k] = o.GetWrapPoint(k, clearance);
            if (RopeGeometry.SegmentHitsPolygon(from, to, grown[..o.CornerCount], out _, out _)) return false;
        }

        return true;
    }
}
