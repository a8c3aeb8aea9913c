/*
 * Runs the rope inside a scene, where it has to follow moving objects, turn colliders into
 * obstacles, keep a game object for each piece and report to a listener. RopeScene sets up the
 * anchor, the end and the host; a test adds boxes, moves the end and then compares the path, the
 * pieces and the listener's log. Two tests also measure allocated bytes, and for those the order
 * matters: the same work must have run once before the measurement starts.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopeTests
{
    // Anchor below a 2 x 0.5 box at the origin; the end starts beside it and passes over the top.
    private static RopeScene BoxScene(float mirror, out BoxCollider2D box)
    {
        var s = new RopeScene(new Vector2(0, -3), new Vector2(-2 * mirror, -1));
        box = s.Box("crate", Vector2.Zero, new Vector2(2, 0.5f));
        s.Host.Frame();
        return s;
    }

    /// <summary>
    /// The mirrored case starts on the other side of the box, so the same walk bends the arm the
    /// other way and the expected side changes sign.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_arm_wraps_a_box_corner_and_lets_go_on_the_way_back_in_either_turning_direction(float mirror)
    {
        var s = BoxScene(mirror, out var box);
        var startPieces = s.Rope.PieceCount;

        s.MoveEnd(new Vector2(-2 * mirror, 1));
        s.MoveEnd(new Vector2(2 * mirror, 1));

        Assert.Equal(2, s.Path.BendCount);
        Assert.Equal(-(int)mirror, s.Path.GetBend(0).Side);
        Assert.Same(box, s.Path.GetBend(0).Obstacle.Owner);
        Assert.Equal(s.Path.PieceCount, s.Rope.PieceCount);
        // The line has a point for the anchor, one for each of the two bends and one for the end.
        Assert.Equal(4, s.Rope.Line.PositionCount);
        // The log has an entry for each bend here, two for this one box, where a single bend
        // elsewhere logs one.
        Assert.Equal(2, s.Listener.Log.Count(l => l == "wrap crate"));
        for (var i = 0; i < s.Rope.PieceCount; i++) Assert.Equal(Engine.Kits.Rope.Rope.DefaultIgnoreLayer, s.Rope.GetPiece(i).Layer);

        s.MoveEnd(new Vector2(-2 * mirror, 1));
        s.MoveEnd(new Vector2(-2 * mirror, -1));

        Assert.Equal(0, s.Path.BendCount);
        Assert.Equal(2, s.Listener.Log.Count(l => l == "unwrap crate"));
        Assert.Equal(startPieces, s.Rope.PieceCount);
        Assert.Equal(s.Listener.Created + 1 - s.Listener.Destroyed, s.Rope.PieceCount); // the first piece is not reported
    }

    [Fact]
    public void Pieces_taken_off_the_arm_come_back_as_it_grows_again_and_no_frame_of_it_allocates()
    {
        // The arm grows from 0.5 to 8 units, which is 32 pieces of 0.25 and so stays under the
        // maximum of 40.
        var s = new RopeScene(new Vector2(0, -3), new Vector2(0, -2.5f), maxPieces: 40);
        s.Host.Frame();
        s.MoveEnd(new Vector2(0, 5));
        // The set remembers the very objects in use at full length, to tell later whether they
        // were reused or replaced.
        var first = Enumerable.Range(0, s.Rope.PieceCount).Select(s.Rope.GetPiece).ToHashSet();
        s.MoveEnd(new Vector2(0, -2.5f));
        // Pieces no longer needed are switched off and kept, so the active ones among the first
        // set match the shorter arm.
        Assert.Equal(s.Rope.PieceCount, first.Count(p => p.ActiveSelf));

        var before = GC.GetAllocatedBytesForCurrentThread();
        s.MoveEnd(new Vector2(0, 5));
        // The difference is taken before the checks below, because those allocate themselves.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first.Count, s.Rope.PieceCount);
        // Every piece of the regrown arm must be an object from the first growth, not a new one.
        Assert.All(Enumerable.Range(0, s.Rope.PieceCount), i => Assert.Contains(s.Rope.GetPiece(i), first));
        Assert.Equal(0, made);
    }

    [Fact]
    public void A_hand_moved_in_physics_steps_inside_the_margin_of_a_box_still_bends_the_arm_round_its_corner()
    {
        var s = new RopeScene(new Vector2(-5, 3), new Vector2(3, 4));
        // At x = 2.03 the hand is 0.03 from the box's right side, well within this margin.
        s.Rope.Margin = 0.07f;
        s.Box("crate", Vector2.One, new Vector2(2, 2));
        s.Host.Frame();

        s.MoveEnd(new Vector2(2.03f, 2.5f));
        s.MoveEnd(new Vector2(2.03f, 1f));

        Assert.Equal(1, s.Path.BendCount);
        Assert.Equal("wrap crate", Assert.Single(s.Listener.Log, l => l.StartsWith("wrap", StringComparison.Ordinal)));
        // The arm is laid round the corner: no run goes through the box.
        for (var run = 0; run < s.Path.RunCount; run++)
        {
            s.Path.GetRun(run, out var from, out var to);
            // Only the middle of each run is tested, with 0.01 to spare so that a run along a side
            // does not count as inside.
            var mid = Vector2.Lerp(from, to, 0.5f);
            Assert.False(mid.X is > 0.01f and < 1.99f && mid.Y is > 0.01f and < 1.99f, $"run {run} {from}->{to}");
        }

        s.MoveEnd(new Vector2(2.03f, 2.5f));
        s.MoveEnd(new Vector2(3f, 4f));

        Assert.Equal(0, s.Path.BendCount);
    }

    [Fact]
    public void An_end_that_jumps_across_a_box_in_one_step_still_wraps_it()
    {
        var s = BoxScene(1f, out _);
        s.MoveEnd(new Vector2(-2, 1));

        // The step length is greater than the 4 units to cover, so the end arrives in one step
        // with no position in between.
        s.MoveEnd(new Vector2(2, 1), stepLength: 10f);

        Assert.Equal(2, s.Path.BendCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hazard_met_by_a_run_is_reported_once_with_the_point_and_never_wrapped(bool trigger)
    {
        var s = new RopeScene(new Vector2(0, -3), new Vector2(-2, 0));
        var hazard = s.Box("saw", new Vector2(0, -1.5f), new Vector2(0.2f, 0.2f), tag: "Hazard", trigger: trigger);
        s.Host.Frame();

        // The arm swings about the anchor and first touches the saw at its lower left corner,
        // (-0.1, -1.6), when the end is near x = -0.21: 0.1 x 3 / 1.4.
        s.MoveEnd(new Vector2(2, 0), stepLength: 0.02f);

        // The arm lies across the saw for many small steps, yet there is one report, made when
        // they meet.
        var (met, point) = Assert.Single(s.Listener.Hazards);
        Assert.Same(hazard, met);
        Assert.Equal(-1.6f, point.Y, 1e-3f);
        Assert.InRange(point.X, -0.1f, 0.1f);
        Assert.Equal(0, s.Path.BendCount);

        s.MoveEnd(new Vector2(-2, 0), stepLength: 0.02f);

        // Leaving the saw ends the meeting, so crossing it again on the way back counts as a
        // second one.
        Assert.Equal(2, s.Listener.Hazards.Count);
    }

    [Theory]
    [InlineData(RopeEnd.End)]
    [InlineData(RopeEnd.Anchor)]
    public void Taking_in_along_a_bent_arm_at_ten_units_a_second_ends_with_one_piece(RopeEnd end)
    {
        var s = BoxScene(1f, out _);
        s.MoveEnd(new Vector2(-2, 1));
        s.MoveEnd(new Vector2(2, 1));
        Assert.Equal(2, s.Path.BendCount);
        var length = s.Path.Length;
        var steps = 0;

        while (s.Rope.PieceCount > 1 && steps < 1000)
        {
            s.Rope.TakeIn(10f * RopeScene.Step, end);
            steps++;
            s.Host.Frame();
            var moving = end == RopeEnd.End ? s.EndPosition : s.AnchorPosition;
            // The scene object is carried along with the path, whichever end is drawn in.
            Assert.Equal(end == RopeEnd.End ? s.Path.End : s.Path.Anchor, moving);
        }

        Assert.Equal(1, s.Rope.PieceCount);
        Assert.Equal(0, s.Path.BendCount);
        // Drawing in stops at one piece, so the distance to cover is the length less 0.25. One
        // step either way is allowed for rounding.
        Assert.Equal(MathF.Ceiling((length - 0.25f) / (10f * RopeScene.Step)), steps, 1f);
        Assert.Equal(2, s.Listener.Log.Count(l => l == "unwrap crate"));

        // A negative length does nothing, and one longer than the arm cannot shrink it below its
        // single piece.
        s.Rope.TakeIn(-1f, end);
        s.Rope.TakeIn(5f, end);
        Assert.Equal(1, s.Rope.PieceCount);
        Assert.Equal(0.25f, s.Path.Length, 1e-3f);
    }

    /// <summary>
    /// With no name, an unknown name or Default, the arm passes over layer 2. A valid name replaces
    /// that layer and does not add to it, so in the last row the box on layer 2 is wrapped.
    /// </summary>
    [Theory]
    [InlineData(null, 2, false)]
    [InlineData("Default", 2, false)]
    [InlineData("No Such Layer", 2, false)]
    [InlineData("Ignore Raycast", 0, true)]
    [InlineData("RopeTestPassOver", 13, false)]
    [InlineData("RopeTestPassOver", 2, true)]
    public void The_arm_passes_over_objects_on_its_ignore_layer(string? ignoreLayer, int boxLayer, bool wraps)
    {
        // Layer names are shared by the whole process, so the name is registered only if an
        // earlier case has not done it. It must map to 13, the layer of the box in its row.
        if (ignoreLayer == "RopeTestPassOver" && LayerMask.NameToLayer(ignoreLayer) < 0) LayerMask.SetLayerName(13, ignoreLayer);
        var s = new RopeScene(new Vector2(0, -3), new Vector2(-2, -1), ignoreLayer);
        s.Box("crate", Vector2.Zero, new Vector2(2, 0.5f), layer: boxLayer);
        s.Host.Frame();

        s.MoveEnd(new Vector2(-2, 1));
        s.MoveEnd(new Vector2(2, 1));

        Assert.Equal(wraps, s.Path.BendCount > 0);
    }

    [Fact]
    public void Pieces_destroyed_from_outside_snap_the_arm_straight()
    {
        var s = BoxScene(1f, out _);
        s.MoveEnd(new Vector2(-2, 1));
        s.MoveEnd(new Vector2(2, 1));
        // The first piece is the one left alive, and the arm has to rebuild itself from it.
        var first = s.Rope.GetPiece(0);

        for (var i = 1; i < s.Rope.PieceCount; i++) Engine.Scene.EngineObject.Destroy(s.Rope.GetPiece(i));
        // The new end is straight above the anchor and below the box, so a straight arm of 1 unit
        // meets nothing.
        s.EndObject.Transform.Position = new Vector3(0, -2, 0);
        s.Host.Frame();
        s.Host.Frame();

        Assert.Equal(0, s.Path.BendCount);
        Assert.Same(first, s.Rope.GetPiece(0));
        Assert.Equal(s.Path.PieceCount, s.Rope.PieceCount);
        // Snapping straight still reports both bends as let go.
        Assert.Equal(2, s.Listener.Log.Count(l => l == "unwrap crate"));
    }

    [Fact]
    public void A_warm_rope_whose_pieces_stay_allocates_nothing_per_step()
    {
        var s = BoxScene(1f, out _);
        // The saw stands away from the arm and is never met, but the scene then holds a hazard
        // trigger during the measured steps.
        s.Box("saw", new Vector2(3, 3), new Vector2(0.3f, 0.3f), tag: "Hazard", trigger: true);
        s.MoveEnd(new Vector2(-2, 1));
        s.MoveEnd(new Vector2(2, 1));
        var end = s.EndObject.Transform;

        void Wiggle()
        {
            for (var i = 0; i < 50; i++)
            {
                // The end alternates between x = 2 and 2.001, so every step has a real move to
                // handle while the number of pieces stays the same.
                end.Position = new Vector3(2 + 0.001f * (i % 2), 1, 0);
                // The step is called directly, so the host's own work in a frame is not measured.
                s.Rope.Step();
            }
        }

        // The first round lets buffers grow and code warm up, so the second shows what a step
        // costs from then on.
        Wiggle();
        var pieces = s.Rope.PieceCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wiggle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Had a piece been added or removed, the measurement would not have been of a steady arm.
        Assert.Equal(pieces, s.Rope.PieceCount);
    }
}
