/*
 * Plays whole rounds with the stretching hand in small levels built from JSON: steer to a target,
 * release, and wait for the level to be decided. A catch sets IsDone while the finger is down;
 * releasing then sets isDrag, takes the arm in, and the result is judged once the hand is back at
 * the start. Hazards can decide the round earlier, but only before the take-in. Other tests cover
 * the arm's length limits, walls and the gift. Steer includes the press, whereas DragHandTo
 * continues a touch already in progress.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

public sealed class HandControlTests : HandTestBase
{
    [Fact]
    public void A_held_target_of_the_third_kind_is_left_in_place_and_the_level_won_after_the_arm_comes_back()
    {
        Play(Level(Target("WinObj3", 0, 0)));
        var target = Level.boxWin!.Transform.GetChild(0);

        Steer(new Vector2(0, 0));
        // IsDone tells the kind of catch: 3 for a held WinObj3, 1 for a WinObj, 0 while nothing is
        // complete.
        Assert.Equal(3, IsDone);
        Assert.Equal(Color.Cyan, Hand.ArmColor);
        Assert.Equal("vui", Character.saFace.CurrentAnimationName);
        // Has to be read before the release, because the take-in shortens the path.
        var length = Arm.Path!.Length;

        Release();
        var took = SecondsUntil(() => Hand.isMovePointStart);
        Assert.True(DataParam.isDrag);
        Assert.False(Joystick.Enabled);
        Assert.Equal(1, Arm.PieceCount);
        // The arm comes in at constant speed until 0.25 units are left, so a path of 4.25 units
        // would take 4 / TakeInSpeed seconds.
        Assert.Equal((length - 0.25f) / HandControl.TakeInSpeed, took, 0.05f);

        SecondsUntil(() => Decided(Statelevel.win));
        AssertNear(new Vector2(0, -4), HandAt, 0.011f);
        // This kind stays under boxWin at its own place, unlike a WinObj, which is carried back
        // under the hand's posOriginal.
        Assert.Equal(Level.boxWin.Transform, target.Parent);
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void One_of_two_targets_carried_back_loses_the_level_with_the_first_loss_animation()
    {
        // The level has two targets and the second is out of the way, so coming back with a count
        // of 1 is a loss.
        Play(Level(Target("WinObj", 0, 0) + "," + Target("WinObj", 2.5f, 3)));

        Steer(new Vector2(0, 0));
        Release();
        SecondsUntil(() => Decided(Statelevel.lose));

        Assert.Equal(1, Hand.countCatch);
        Assert.Equal("finishToLose1", Game._loseObjectTemp!.loseAnimName);
        Assert.Equal(Hand.posOriginal, Hand.currentObj!.Transform.Parent);
    }

    [Fact]
    public void Sliding_off_a_target_cancels_the_catch_and_lifting_the_finger_then_does_nothing()
    {
        Play(Level(Target("WinObj", 0, -1.5f)));

        Steer(new Vector2(0, -1.5f));
        Assert.Equal(1, IsDone);
        // Moves the hand two units past the target while the finger is still down, which must undo
        // the count, the held object and the arm's colour.
        DragHandTo(new Vector2(0, 0.5f));

        Assert.Equal(0, IsDone);
        Assert.Equal(0, Hand.countCatch);
        Assert.Null(Hand.currentObj);
        Assert.Equal(Hand.colorHand, Hand.ArmColor);
        // With nothing held, a release must not start the take-in, and the joystick has to stay
        // usable for another try.
        Release();
        Host.Frames(30);
        Assert.False(DataParam.isDrag);
        Assert.False(Hand.handGetBack);
        Assert.True(Joystick.Enabled);
    }

    [Fact]
    public void A_second_target_met_while_the_first_is_held_is_taken_into_the_hand_and_counts()
    {
        Play(Level(Target("WinObj", 0, -1, 0.5f) + "," + Target("WinObj", 0.6f, -1)));
        var second = Level.boxWin!.Transform.GetChild(1).GameObject;

        // Goes to the first target and on towards the second without lifting the finger, so both
        // catches fall within one touch.
        Steer(new Vector2(0, -1), new Vector2(0.45f, -1));

        Assert.Equal(2, Hand.countCatch);
        Assert.Same(second, Hand.currentObj);
        Assert.Equal(Hand.posOriginal, second.Transform.Parent);
        Release();
        SecondsUntil(() => Decided(Statelevel.win));
    }

    [Fact]
    public void Targets_of_the_fourth_kind_are_collected_one_by_one_and_only_the_last_completes_the_catch()
    {
        Play(Level(Target("WinObj4", 0, -2.5f) + "," + Target("WinObj4", 0, -1) + "," + Target("WinObj4", 0, 0.5f)));
        var targets = Level.boxWin!.Transform;

        // The way up to y = -1 passes the target at -2.5, so two of the three are collected and
        // hidden in one stroke.
        Steer(new Vector2(0, -1));
        Assert.False(targets.GetChild(0).GameObject.ActiveSelf);
        Assert.False(targets.GetChild(1).GameObject.ActiveSelf);
        Assert.True(targets.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal(0, IsDone);
        Assert.Equal("liemmep", Character.saFace.CurrentAnimationName);
        // Releasing with a target still left does not end the stretch, so the hand can be steered
        // again for the last one.
        Release();
        Host.Frames(10);
        Assert.False(DataParam.isDrag);

        Steer(new Vector2(0, 0.5f));
        Assert.Equal(1, IsDone);
        Release();
        SecondsUntil(() => Decided(Statelevel.win));
    }

    [Fact]
    public void Hazards_met_by_the_hand_or_the_arm_during_the_take_in_are_ignored()
    {
        // The spikes start far from the hand's route, so that the catch itself succeeds.
        Play(Level(Target("WinObj3", 0, 0), hazards: Spikes(2.5f, 3)));
        var spikes = Level.objectLose[0].Transform;

        Steer(new Vector2(0, 0));
        Release();
        Host.Frame();
        Assert.True(Hand.handGetBack);
        // First puts the spikes on the returning hand, then at y = -3 on the stretch of arm still
        // out behind it. Either contact would lose the level before the release.
        spikes.Position = new Vector3(HandAt, 0);
        Host.Frames(3);
        spikes.Position = new Vector3(0, -3f, 0);
        Host.Frames(3);

        SecondsUntil(() => Decided(Statelevel.win));
    }

    [Fact]
    public void A_hazard_touched_by_the_hand_loses_the_level_at_the_point_nearest_the_hand()
    {
        Play(Level(Target("WinObj3", 2.5f, 3), hazards: Spikes(0, -2f, 0.4f)));

        Steer(new Vector2(0, -1));

        Assert.True(Decided(Statelevel.lose));
        Assert.True(DataParam.isDrag);
        // The spikes are 0.4 high and centred at y = -2, so their lower edge is at -2.2. The hand
        // comes from below, which makes that edge the nearest point.
        AssertNear(new Vector2(0, -2.2f), new Vector2(Game.particle_Ex!.Transform.Position.X, Game.particle_Ex.Transform.Position.Y), 0.06f);
    }

    [Fact]
    public void A_solid_hazard_loses_the_level_on_contact()
    {
        Play(Level(Target("WinObj3", 2.5f, 3), hazards: Spikes(0, -2f, 0.4f, solid: true)));

        Steer(new Vector2(0, -1));

        Assert.True(Decided(Statelevel.lose));
    }

    [Fact]
    public void The_arm_warns_from_seventy_pieces_and_a_held_target_keeps_it_cyan()
    {
        // Out of the hand's reach at 70 pieces, within it before 100.
        Play(Level(Target("WinObj", 0, 2.65f, 0.2f), rope: "\"pieceLength\": 0.1, \"maxPiece\": 200"));

        Steer(new Vector2(0, 2.15f));
        Assert.Equal(70, Hand.CountRopePieces());
        Assert.Equal(Hand.colorRed, Hand.ArmColor);

        DragHandTo(new Vector2(0, 2.05f));
        // Pulling back by 0.1, the length of one piece, drops the count from 70 to 69, and the
        // warning colour must go with it.
        Assert.Equal(69, Hand.CountRopePieces());
        Assert.Equal(Hand.colorHand, Hand.ArmColor);

        DragHandTo(new Vector2(0, 2.5f));
        Assert.Equal(1, IsDone);
        // The arm is back in the warning range, so cyan here shows that a held target takes
        // precedence over the warning.
        Assert.InRange(Hand.CountRopePieces(), 70, 99);
        Assert.Equal(Color.Cyan, Hand.ArmColor);
    }

    [Fact]
    public void An_arm_past_a_hundred_pieces_turns_red_and_at_its_limit_snaps_back_to_the_start()
    {
        Play(Level(Target("WinObj", 2.5f, 3), rope: "\"pieceLength\": 0.05, \"maxPiece\": 110"));

        Steer(new Vector2(0, 0.5f));
        Assert.Equal(106, Hand.CountRopePieces());
        Assert.Equal(Color.Red, Hand.ArmColor);

        // Another 0.3 units at 0.05 per piece adds 6 to the 106 pieces, which passes the limit of
        // 110. No settling frames are run, so that the wait below watches the snap itself.
        DragHandTo(new Vector2(0, 0.8f), settleFrames: 0);
        Assert.True(Host.RunUntil(() => HandAt.Y < -3.9f, 1f), "the arm did not snap back");
        Host.Frame();
        Assert.InRange(Hand.CountRopePieces(), 1, 99);
        // Removed pieces must also leave the list, or later code would meet empty entries.
        Assert.DoesNotContain(Level.lstPiece, p => p == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hand_is_stopped_by_a_wall_and_slides_along_it(bool wrap)
    {
        Play(Level(Target("WinObj3", 2.5f, 3), Box(0, -2, 3, 0.4f, wrap)));
        Press(new Vector2(0, -1));
        var maxY = float.MinValue;

        // Twenty drags of 0.2 ask for 4 units, enough to reach y = 0 if the wall did not hold. The
        // highest point is tracked on the way, so a brief push into the wall would show up as
        // well.
        for (var i = 0; i < 20; i++)
        {
            DragBy(new Vector2(0, 0.2f), settleFrames: 2);
            maxY = MathF.Max(maxY, HandAt.Y);
        }
        const float radius = LevelCharacterBuilder.HandRadius;
        // The wall's lower edge is at -2 - 0.2 = -2.2, and the hand's centre has to stop one
        // radius below it. It may fall short by 0.03 but go past by no more than 0.001.
        Assert.InRange(maxY, -2.2f - radius - 0.03f, -2.2f - radius + 1e-3f);

        // The finger now asks for a point 3 units to the right, beyond the wall's end at x = 1.5.
        // The hand must slide along the underside and, once clear of the end, rise past it.
        DragBy(new Vector2(3, 0), settleFrames: 60);
        Assert.True(HandAt.X > 1.5f + 0.2f, $"slid to {HandAt}");
        Assert.True(HandAt.Y > -2.2f, $"went round to {HandAt}");
    }

    [Fact]
    public void Touching_the_gift_takes_it_and_sends_it_flying_to_the_bar()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)).Replace("\"hint\"", "\"gift\": { \"position\": [0, -2] }, \"hint\""));
        var gift = Level.giftObj!;
        Assert.True(gift.ActiveSelf);

        Steer(new Vector2(0, -2));

        Assert.True(Save.takenGift[0]);
        // The collider is switched off at the touch, so the gift can't be taken a second time
        // while it is still flying.
        Assert.False(gift.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal("liemmep", Character.saFace.CurrentAnimationName);
        Assert.True(Host.RunUntil(() => !gift.ActiveSelf, 3), "the gift did not land on the bar");
        // The flying flag has to be cleared again once the gift has landed and been hidden.
        Assert.False(DataParam.duongduafly);
    }
}
