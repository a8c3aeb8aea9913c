/*
 * Checks TakeIn, which shortens a rope by drawing one of its ends along the path towards the
 * other. BentRope supplies a rope with two bends, and the main test draws it in from either end,
 * past both bends, until one piece is left. The other test passes lengths that must change
 * nothing.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathTakeInTests
{
    private const float Margin = 0.05f;
    private const float PieceLength = 0.25f;

    // Anchor at the origin, bent over the top-left and top-right corners of a 2 x 2 box, end at (6, 3).
    private static RopePath BentRope(out RopeObstacleList obstacles)
    {
        obstacles = new RopeObstacleList();
        obstacles.Add(RopeObstacle.Box("box", new Vector2(3, 3), Vector2.One));
        // The straight start passes left of the box, so both bends come from the move that
        // follows.
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(2, 6), Margin, PieceLength);
        rope.MoveEnd(new Vector2(6, 3));
        Assert.Equal(2, rope.BendCount);
        return rope;
    }

    [Theory]
    [InlineData(RopeEnd.End)]
    [InlineData(RopeEnd.Anchor)]
    public void Takes_in_along_the_bends_down_to_one_piece(RopeEnd end)
    {
        var rope = BentRope(out var obstacles);
        var unwrapped = 0;
        rope.Unwrapped += _ => unwrapped++;
        // Seen from the moving end, these are the first and the second bend it passes; which index
        // that is depends on the end drawn in.
        var lastBendBefore = end == RopeEnd.End ? rope.GetBend(1).Point : rope.GetBend(0).Point;
        var lastBendAfter = end == RopeEnd.End ? rope.GetBend(0).Point : rope.GetBend(1).Point;
        var fixedEnd = end == RopeEnd.End ? rope.Anchor : rope.End;

        // Exactly the nearest run: the moving end lands on its bend, which is passed and popped.
        rope.GetRun(end == RopeEnd.End ? 2 : 0, out var from, out var to);
        var landed = rope.TakeIn(Vector2.Distance(from, to), end);
        Assert.Equal(lastBendBefore, landed);
        Assert.Equal(1, rope.BendCount);

        var steps = 0;
        // The step limit keeps a rope that stops shrinking from hanging the test.
        while (rope.PieceCount > 1 && steps++ < 1000)
        {
            var before = rope.Length;
            var moved = rope.TakeIn(10f * 0.02f, end);
            Assert.Equal(end == RopeEnd.End ? rope.End : rope.Anchor, moved);
            // Each call takes off 0.2 along the rope, bends included, but stops at one piece: 0.35
            // becomes 0.25, not 0.15.
            Assert.Equal(Math.Max(PieceLength, before - 0.2f), rope.Length, 1e-3f);
            RopeChecks.AssertSound(rope, obstacles);
        }

        Assert.Equal(1, rope.PieceCount);
        Assert.Equal(0, rope.BendCount);
        Assert.Equal(1, unwrapped); // the box lets go once, when its last bend is passed
        Assert.Equal(PieceLength, rope.Length, 1e-4f);
        // What remains is the start of the run from the fixed end towards its neighbouring bend,
        // so the moving end lies one piece along that direction.
        var expected = fixedEnd + Vector2.Normalize(lastBendAfter - fixedEnd) * PieceLength;
        var movedEnd = end == RopeEnd.End ? rope.End : rope.Anchor;
        Assert.Equal(expected.X, movedEnd.X, 1e-4f);
        Assert.Equal(expected.Y, movedEnd.Y, 1e-4f);

        // At one piece a further call leaves the end where it is.
        rope.TakeIn(1f, end);
        Assert.Equal(movedEnd, end == RopeEnd.End ? rope.End : rope.Anchor);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void A_non_positive_length_does_nothing(float length)
    {
        var rope = BentRope(out _);
        var end = rope.End;
        var before = rope.Length;

        // NaN compares false with everything, so a guard written as length <= 0 would let it
        // through. The call still returns the current position of the chosen end.
        Assert.Equal(end, rope.TakeIn(length, RopeEnd.End));
        Assert.Equal(rope.Anchor, rope.TakeIn(length, RopeEnd.Anchor));

        Assert.Equal(before, rope.Length);
        Assert.Equal(2, rope.BendCount);
    }
}
