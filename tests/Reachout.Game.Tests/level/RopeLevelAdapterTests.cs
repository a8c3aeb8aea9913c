/*
 * Exercises the link between the rope that forms the arm and the level: box tags and outlines, the
 * piece list, hazard hits and the take-in. Tests load a small hand-made level through Play, move
 * the hand, then compare the rope's state in Arm with what the level and game hold. The wrapping
 * test also puts a Spy between the rope and its real listener, so the state left by each report
 * can be read from a log.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

public sealed class RopeLevelAdapterTests : HandTestBase
{
    // A wrapping box across the way up; the hand goes round its left end and over it.
    private static string AroundBox(string targets, bool wrap = true, string hazards = "") =>
        Level(targets, Box(0, -1, 2, 0.5f, wrap), hazards);

    /// <summary>
    /// Up past the box's left end first, then right above it, so that the arm has to lie across the
    /// box's corner; going straight to the last point would not lead round that end.
    /// </summary>
    private static readonly Vector2[] OverTheBox = [new(-2, -3), new(-2, 0), new(1.5f, 0)];

    private BoxDetectedWrap Crate => Level.boxDetectedWrap[0];

    [Fact]
    public void Wrapping_a_box_retags_and_outlines_it_before_listing_the_piece_and_letting_go_undoes_both()
    {
        Play(AroundBox(Target("WinObj3", 2.5f, 3)));
        // The spy has to be in place before the hand moves, as reports sent earlier would not be
        // logged. It keeps the real listener inside it, so the level still reacts.
        var log = new List<string>();
        var adapter = Arm.Listener!;
        Arm.Listener = new Spy(adapter, log, Crate, Game);

        Steer(OverTheBox);
        Assert.Equal("boxwraped", Crate.Tag);
        Assert.Same(Game.mats[1], Crate.mySprite!.Material);
        Assert.True(Arm.Path!.BendCount >= 1);
        Assert.Equal(Arm.PieceCount - 1, Level.GetLstPiece());
        Assert.Contains("created at a bend: boxwraped outline 1, listed after", log);

        // Going back through the same points in reverse order takes the arm off the box again.
        DragHandTo(new Vector2(-2, 0));
        DragHandTo(new Vector2(-2, -3));
        Assert.Equal(0, Arm.Path.BendCount);
        Assert.Equal("boxnormal", Crate.Tag);
        Assert.Same(Game.mats[0], Crate.mySprite.Material);
        Assert.Equal(Arm.PieceCount - 1, Level.GetLstPiece());
        // IndexOf gives -1 when the entry is missing, and Skip would then search the whole log, so
        // the index is checked before the purge is looked for from there on.
        var unwrap = log.IndexOf("destroyed at a bend: boxnormal outline 0");
        Assert.True(unwrap >= 0);
        Assert.Contains("purged", log.Skip(unwrap));
        Assert.DoesNotContain("purge missed", log);
    }

    [Fact]
    public void The_arm_passes_over_walls_on_the_ray_ignore_layer()
    {
        Play(AroundBox(Target("WinObj3", 2.5f, 3), wrap: false));

        Steer(OverTheBox);

        // No bends would also be seen if the hand had been held below the box, so its height is
        // checked too.
        Assert.Equal(0, Arm.Path!.BendCount);
        Assert.True(HandAt.Y > -0.5f);
    }

    [Fact]
    public void A_hazard_the_arm_sweeps_over_loses_the_level_where_the_arm_met_it()
    {
        Play(Level(Target("WinObj3", 2.5f, 3.5f), hazards: Spikes(0, -3)));

        Steer(new Vector2(-3, -1), new Vector2(3, -1));

        Assert.True(Decided(Statelevel.lose));
        // The hand stays at y = -1 throughout, so an effect near y = -3.1 can only have been
        // placed where the arm was met, not at the hand.
        var at = Game.particle_Ex!.Transform.Position;
        Assert.Equal(-3.1f, at.Y, 0.02f);
        Assert.InRange(at.X, -0.1f, 0.1f);
    }

    [Fact]
    public void While_touches_are_stopped_the_arm_meeting_a_hazard_does_nothing()
    {
        Play(Level(Target("WinObj3", 2.5f, 3.5f), hazards: Spikes(0, -3)));
        DataParam.isDrag = true;

        foreach (var x in new[] { -3f, -1.5f, 0f, 1.5f, 3f })
        {
            // The hand is put in place directly, so the arm still crosses the spikes while touches
            // are stopped; two frames at each x give a contact time to be reported.
            Hand.Transform.Position = new Vector3(x, -1, 0);
            Host.Frames(2);
        }

        Assert.True(Decided(Statelevel.begin));
    }

    // The pull ("WinObj2") takes the arm in by the body's own way round the bends: see PullTests.
    [Fact]
    public void The_take_in_runs_along_the_bent_arm_at_ten_units_a_second_down_to_one_piece()
    {
        Play(AroundBox(Target("WinObj3", 1.5f, 0)));
        Steer(new Vector2(-2, -3), new Vector2(-2, 0), new Vector2(1.2f, 0));
        Assert.Equal(3, IsDone);
        Assert.True(Arm.Path!.BendCount >= 1);
        // Read before the release, because the take-in shortens this same path.
        var length = Arm.Path.Length;

        Release();
        var took = SecondsUntil(() => Hand.isMovePointStart);

        Assert.Equal(1, Arm.PieceCount);
        Assert.Equal(0, Arm.Path.BendCount);
        // The last 0.25 units are left out of the distance: an arm 7.25 units long would need
        // (7.25 - 0.25) / 10 = 0.7 s, give or take 0.05 s.
        Assert.Equal((length - 0.25f) / HandControl.TakeInSpeed, took, 0.05f);
        Assert.Equal("boxnormal", Crate.Tag);
        SecondsUntil(() => Decided(Statelevel.win));
    }

    /// <summary>Notes the box's tag and look, and the list, after each report of the rope.</summary>
    private sealed class Spy(IRopeListener inner, List<string> log, BoxDetectedWrap box, GameController game) : IRopeListener
    {
        /// <summary>
        /// Compares by reference with the second material, so a box with any other material reads
        /// as outline 0.
        /// </summary>
        private string Look => $"{box.Tag} outline {(ReferenceEquals(box.mySprite!.Material, game.mats[1]) ? 1 : 0)}";

        public void OnPieceCreated(GameObject piece, Collider2D? bend)
        {
            // The real listener runs first, so the entry shows the tag, outline and list as it
            // left them.
            inner.OnPieceCreated(piece, bend);
            var listed = LevelManager.instance!.lstPiece.Contains(piece) ? "listed after" : "not listed";
            log.Add(bend != null ? $"created at a bend: {Look}, {listed}" : $"created: {listed}");
        }

        public void OnPieceDestroyed(GameObject piece, Collider2D? bend)
        {
            inner.OnPieceDestroyed(piece, bend);
            if (bend != null) log.Add($"destroyed at a bend: {Look}");
        }

        public void OnPiecesDestroyed()
        {
            inner.OnPiecesDestroyed();
            // Looks for a listed piece that is null or inactive after the real listener has
            // cleaned up; one such piece makes the entry "purge missed".
            log.Add(LevelManager.instance!.lstPiece.Exists(p => p == null || !p.ActiveSelf) ? "purge missed" : "purged");
        }

        public void OnHazardMet(Collider2D hazard, Vector2 point) => inner.OnHazardMet(hazard, point);
    }
}
