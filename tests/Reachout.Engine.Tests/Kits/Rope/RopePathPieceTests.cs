/*
 * Checks how a RopePath divides itself into pieces of at most 0.25. PieceCount reports what the
 * length needs, while CopyPieces fills a list in order from anchor to end and stops at the
 * maximum. The cases are a straight rope, one bent round a box and one too long for its maximum.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathPieceTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(1f, 4)]
    [InlineData(1.01f, 5)]
    [InlineData(30f, 120)]
    [InlineData(40f, 160)] // past the maximum: the count tells the rope grew too long
    public void A_straight_rope_counts_its_length_in_pieces(float length, int pieces)
    {
        // The count is the length over 0.25 rounded up, and at least one: 1.01 gives 4.04, so 5,
        // and 0 still gives 1.
        var rope = new RopePath(new RopeObstacleList(), Vector2.Zero, new Vector2(length, 0), 0.05f, 0.25f, 120);

        Assert.Equal(pieces, rope.PieceCount);
    }

    [Fact]
    public void Bends_add_pieces_and_cut_each_run_apart()
    {
        var obstacles = new RopeObstacleList();
        var box = obstacles.Add(RopeObstacle.Box("box", new Vector2(3, 3), Vector2.One));
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(2, 6), 0.05f, 0.25f, 120);
        var counts = new List<int> { rope.PieceCount };
        RopeChecks.WalkEnd(rope, [new Vector2(6, 6), new Vector2(6, 1), new Vector2(6, -2), new Vector2(3, -2)], 0.2f, obstacles);
        counts.Add(rope.PieceCount);
        Assert.Equal(3, rope.BendCount);

        var sum = 0;
        for (var run = 0; run < rope.RunCount; run++)
        {
            // Runs are rounded up one by one, since no piece spans a bend: two runs of 0.3 need 2
            // + 2 pieces, where a straight 0.6 needs 3.
            rope.GetRun(run, out var a, out var b);
            sum += (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.25f);
        }

        Assert.Equal(sum, rope.PieceCount);
        Assert.True(rope.PieceCount > (int)MathF.Ceiling(rope.Length / 0.25f));
        Assert.True(counts[1] > counts[0]);

        var pieces = new List<RopePiece>();
        rope.CopyPieces(pieces);
        Assert.Equal(rope.PieceCount, pieces.Count);
        Assert.Equal(rope.Anchor, pieces[0].Start);
        Assert.Equal(rope.End, pieces[^1].End);
        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.True(Vector2.Distance(pieces[i].Start, pieces[i].End) <= 0.25f + 1e-5f);
            if (i > 0) Assert.Equal(pieces[i - 1].End, pieces[i].Start);
            // A change of run marks the first piece after a bend, which names the obstacle; the
            // piece at the anchor has none.
            var startsAtBend = i > 0 && pieces[i].Run != pieces[i - 1].Run;
            Assert.Equal(startsAtBend ? box : null, pieces[i].BendObstacle);
        }
    }

    [Fact]
    public void Pieces_stop_at_the_maximum()
    {
        var rope = new RopePath(new RopeObstacleList(), Vector2.Zero, new Vector2(10, 0), 0.05f, 0.25f, 12);
        var pieces = new List<RopePiece>();

        rope.CopyPieces(pieces);

        // The count stays at 10 / 0.25 = 40 although the copy holds 12.
        Assert.Equal(40, rope.PieceCount);
        Assert.Equal(12, pieces.Count);
    }
}
