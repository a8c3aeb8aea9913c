/*
 * Checks which corners a RopePath bends round as one of its ends moves, and that it lets go of
 * them on the way back. Most tests start with a straight rope, walk an end past one or more
 * obstacles, compare the bends as pairs of corner and side, and then walk back to the start.
 * Wrapped and Unwrapped are recorded along the way, since they speak of whole obstacles while the
 * bends speak of corners. Side is -1 for a clockwise turn and 1 for a counter-clockwise one, read
 * from the anchor to the end.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathWrapTests
{
    private const float Margin = 0.05f;

    // A 2 x 2 box with corners 0 (2,2), 1 (4,2), 2 (4,4), 3 (2,4); the anchor at the origin.
    private static (RopeObstacleList Obstacles, RopeObstacle Box) OneBox(bool wrappable = true, bool hazard = false)
    {
        var list = new RopeObstacleList();
        var box = list.Add(RopeObstacle.Box("box", new Vector2(3, 3), Vector2.One, 0f, wrappable, hazard));
        return (list, box);
    }

    /// <summary>
    /// Both walks finish at (6, 6), where the straight line from the anchor cuts the box. The way
    /// the end came decides the corner, so the result cannot be worked out from the final position
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3, -1)] // over the top-left corner, turning clockwise
    [InlineData(6f, 2f, 1, 1)] // under the bottom-right corner, turning counter-clockwise
    public void Wraps_one_corner_and_unwraps_on_the_way_back(float startX, float startY, int corner, int side)
    {
        var (obstacles, box) = OneBox();
        var start = new Vector2(startX, startY);
        var rope = new RopePath(obstacles, Vector2.Zero, start, Margin);
        var wrapped = new List<RopeObstacle>();
        var unwrapped = new List<RopeObstacle>();
        rope.Wrapped += wrapped.Add;
        rope.Unwrapped += unwrapped.Add;

        RopeChecks.WalkEnd(rope, new Vector2(6, 6), 20, obstacles);

        Assert.Equal([(corner, side)], RopeChecks.Bends(rope));
        // The bend point stands off the corner by the margin, so the rope does not touch the box.
        Assert.Equal(Margin, Vector2.Distance(rope.GetBend(0).Point, box.GetCorner(corner)), 1e-5f);
        Assert.Same(box, Assert.Single(wrapped));
        Assert.Empty(unwrapped);
        Assert.True(rope.IsWrapping(box));

        RopeChecks.WalkEnd(rope, start, 20, obstacles);

        Assert.Equal(0, rope.BendCount);
        Assert.Same(box, Assert.Single(unwrapped));
        Assert.False(rope.IsWrapping(box));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)] // a hazard is never bent around
    public void Passes_through_what_it_may_not_wrap(bool wrappable, bool hazard)
    {
        var (obstacles, _) = OneBox(wrappable, hazard);
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(2, 6), Margin);
        var events = 0;
        rope.Wrapped += _ => events++;

        // The first move lays the line across the box and the second carries it out on the other
        // side, so a wrappable box would have been caught.
        rope.MoveEnd(new Vector2(6, 6));
        rope.MoveEnd(new Vector2(6, 0));

        Assert.Equal(0, rope.BendCount);
        Assert.Equal(0, events);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 6f, 6f, 3f, 2)] // two corners clockwise
    [InlineData(0f, 0f, 6f, 1f, 3f, 6f, 2)] // two corners counter-clockwise
    [InlineData(-10f, 3f, 5f, 6f, 3.5f, -1f, 3)] // three corners
    public void A_jump_wraps_what_small_steps_wrap(float anchorX, float anchorY, float fromX, float fromY, float toX, float toY, int bends)
    {
        var anchor = new Vector2(anchorX, anchorY);
        var (obstacles, _) = OneBox();
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);
        var stepped = new RopePath(obstacles, anchor, from, Margin);
        // The walk in small steps supplies the expected bends, and the jump must give the same
        // corners and sides in the same order from a single MoveEnd.
        RopeChecks.WalkEnd(stepped, to, 200, obstacles);
        var jumped = new RopePath(obstacles, anchor, from, Margin);

        jumped.MoveEnd(to);

        Assert.Equal(bends, jumped.BendCount);
        Assert.Equal(RopeChecks.Bends(stepped), RopeChecks.Bends(jumped));
        RopeChecks.AssertSound(jumped, obstacles);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Unwraps_a_slalom_in_reverse_order(int boxCount)
    {
        var obstacles = new RopeObstacleList();
        var path = new List<Vector2>();
        for (var i = 0; i < boxCount; i++)
        {
            // Boxes stand at x = 3, 6, 9. The first two give the points (4.5, 2.5), (4.5, -2.5),
            // (7.5, -2.5), (7.5, 2.5), so the rope weaves over one and under the next.
            var x = 3f + 3f * i;
            obstacles.Add(RopeObstacle.Box(i, new Vector2(x, 0), new Vector2(0.5f, 1f)));
            // Over the even boxes and under the odd ones, coming down or up just past each.
            var y = i % 2 == 0 ? 2.5f : -2.5f;
            path.Add(new Vector2(x + 1.5f, y));
            path.Add(new Vector2(x + 1.5f, -y));
        }

        var start = new Vector2(1.5f, 2.5f);
        var rope = new RopePath(obstacles, Vector2.Zero, start, Margin);
        var wrapped = new List<object?>();
        var unwrapped = new List<object?>();
        // The owner is the index given when the box was added, so the recorded order can be
        // compared with a plain range of numbers.
        rope.Wrapped += o => wrapped.Add(o.Owner);
        rope.Unwrapped += o => unwrapped.Add(o.Owner);

        RopeChecks.WalkEnd(rope, path, 0.1f, obstacles);

        Assert.Equal(Enumerable.Range(0, boxCount).Cast<object?>(), wrapped);
        Assert.Empty(unwrapped);

        path.Reverse();
        // After the reversal the first point is where the end already stands, so it is dropped,
        // and the start, which the path never held, is added last.
        path.RemoveAt(0);
        path.Add(start);
        RopeChecks.WalkEnd(rope, path, 0.1f, obstacles);

        Assert.Equal(0, rope.BendCount);
        // The box wrapped last is nearest the end and has to be let go first.
        Assert.Equal(Enumerable.Range(0, boxCount).Reverse().Cast<object?>(), unwrapped);
    }

    [Fact]
    public void A_full_turn_around_a_box_wraps_every_corner_and_the_first_again()
    {
        var obstacles = new RopeObstacleList();
        var box = obstacles.Add(RopeObstacle.Box("box", new Vector2(4, 0), Vector2.One));
        var center = new Vector2(4, 0);
        var circle = new List<Vector2>();
        for (var i = 1; i <= 72; i++)
        {
            // Clockwise from the top.
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 - MathF.Tau * i / 72);
            // Steps of 5 degrees at radius 2.5 give (6.5, 0) for i = 18 and the top again for i =
            // 72, which closes the circle.
            circle.Add(center + new Vector2(cos, sin) * 2.5f);
        }

        var start = center + new Vector2(0, 2.5f);
        var rope = new RopePath(obstacles, Vector2.Zero, start, Margin);
        var events = 0;
        rope.Wrapped += _ => events++;
        rope.Unwrapped += _ => events++;

        RopeChecks.WalkEnd(rope, circle, 0.2f, obstacles);

        // The top-left corner comes up twice because the end finishes where it started with a
        // whole turn of rope round the box; bends are kept per pass, not per corner.
        Assert.Equal([(3, -1), (2, -1), (1, -1), (0, -1), (3, -1)], RopeChecks.Bends(rope));
        // Five bends raise one event, since Wrapped fires for the first bend on an obstacle and
        // not for those added after it.
        Assert.Equal(1, events);
        // Between its first and last bend the rope follows all four sides, 4 x 2 = 8, besides the
        // run up from the anchor.
        Assert.True(rope.Length > 8f + Vector2.Distance(Vector2.Zero, box.GetCorner(3)));

        circle.Reverse();
        circle.RemoveAt(0);
        circle.Add(start);
        RopeChecks.WalkEnd(rope, circle, 0.2f, obstacles);

        Assert.Equal(0, rope.BendCount);
        // The second event is the single Unwrapped, raised when the last of the five bends goes.
        Assert.Equal(2, events);
    }

    [Theory]
    [InlineData("rotated box")]
    [InlineData("circle")]
    public void Wraps_a_rotated_box_and_a_circle_and_lets_go(string shape)
    {
        var obstacles = new RopeObstacleList();
        // Turned by an eighth of a turn, the box points a corner straight up to y = 1.41, still
        // below the start at y = 3.
        var o = obstacles.Add(shape == "circle"
            ? RopeObstacle.Circle(shape, new Vector2(4, 0), 1f)
            : RopeObstacle.Box(shape, new Vector2(4, 0), Vector2.One, MathF.PI / 4));
        var start = new Vector2(4, 3);
        var rope = new RopePath(obstacles, Vector2.Zero, start, Margin);

        RopeChecks.WalkEnd(rope, [new Vector2(7, 3), new Vector2(7, -3), new Vector2(4, -3)], 0.1f, obstacles);

        // The number of bends differs between the two shapes, so the test asks for at least two,
        // all on the same obstacle and turning clockwise.
        Assert.True(rope.BendCount >= 2);
        for (var i = 0; i < rope.BendCount; i++)
        {
            Assert.Same(o, rope.GetBend(i).Obstacle);
            Assert.Equal(-1, rope.GetBend(i).Side);
        }

        RopeChecks.WalkEnd(rope, [new Vector2(7, -3), new Vector2(7, 3), start], 0.1f, obstacles);
        Assert.Equal(0, rope.BendCount);
    }

    [Fact]
    public void The_anchor_wraps_and_unwraps_on_its_own_side()
    {
        var (obstacles, box) = OneBox();
        // The ends are swapped compared with the first test: the anchor is the one that will pass
        // over the box.
        var rope = new RopePath(obstacles, new Vector2(2, 6), Vector2.Zero, Margin);
        rope.MoveEnd(new Vector2(0.5f, 0)); // the end's move must not disturb the anchor's side

        for (var i = 1; i <= 20; i++)
        {
            rope.MoveAnchor(Vector2.Lerp(new Vector2(2, 6), new Vector2(6, 6), i / 20f));
            RopeChecks.AssertSound(rope, obstacles);
        }

        // This is the same corner as in the walk over the top-left, but the side is 1 instead of
        // -1, because the rope is read from the anchor and now runs the other way.
        Assert.Equal([(3, 1)], RopeChecks.Bends(rope));
        Assert.True(rope.IsWrapping(box));

        // One jump undoes what twenty steps built up.
        rope.MoveAnchor(new Vector2(2, 6));

        Assert.Equal(0, rope.BendCount);
        Assert.False(rope.IsWrapping(box));
    }

    [Fact]
    public void Reset_lets_go_of_everything()
    {
        var (obstacles, box) = OneBox();
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(2, 6), Margin);
        // The move lays the rope over the box, so Reset has something to let go of.
        rope.MoveEnd(new Vector2(6, 1));
        var unwrapped = new List<RopeObstacle>();
        rope.Unwrapped += unwrapped.Add;

        rope.Reset(Vector2.Zero, new Vector2(1, 1));

        Assert.Equal(0, rope.BendCount);
        // Reset reports the release through Unwrapped, so a listener that tracks wrapped obstacles
        // stays in step.
        Assert.Same(box, Assert.Single(unwrapped));
        Assert.Equal(new Vector2(1, 1), rope.End);
    }
}
