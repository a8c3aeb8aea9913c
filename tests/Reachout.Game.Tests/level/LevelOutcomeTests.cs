/*
 * Checks what follows when a level is won or lost: the order and timing of animations, effects and
 * result panel, the saved progress and the final camera zoom. A win is requested with
 * Level.CheckState(2) and a loss with Game.LoseFunc, after StartLevel has prepared the save. Some
 * effects show in the same call, others only after half a second, so the tests either assert at
 * once or run frames first.
 */
using System.Numerics;
using Reachout.Game.level;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class LevelOutcomeTests : LevelTestBase
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Picks a hazard by the animation its loss plays. Find gives null when the level has none, so
    /// the chosen level must contain that kind.
    /// </summary>
    private ObjectLose Hazard(string loseAnim) => Level.objectLose.Find(h => h.loseAnimName == loseAnim)!;

    /// <summary>
    /// Takes "win" or the loseAnimName of a hazard in the level.
    /// </summary>
    private void Decide(string outcome)
    {
        if (outcome == "win") Level.CheckState(2);
        else Game.LoseFunc(Hazard(outcome), new Vector3(2, 1, 5));
    }

    [Theory]
    [InlineData("win", "finishToWin", "win", "WinPanel_anim")]
    [InlineData("finishToLose1", "finishToLose1", "lose1", "LoseAnim")]
    [InlineData("finishToLose2", "finishToLose2", "lose2", "LoseAnim")]
    public void Result_panel_opens_half_a_second_plus_the_animation_plus_one_second_after_the_decision(
        string outcome, string resultAnim, string afterLoop, string panelAnim)
    {
        StartLevel(4, s => s.tut = 3);
        Host.Frames(5);
        // The wait for the panel depends on this clip's length, so it is read from the character's
        // data. A clip of 2 seconds, for example, would open the panel at 0.5 + 2 + 1 = 3.5
        // seconds.
        var animLength = Character.sa.Data!.FindClip(resultAnim)!.Duration;

        Decide(outcome);
        Assert.Equal("OffUI_Gameplay", Game.view_uigameplay!.CurrentState);
        Assert.Equal("idle", Character.sa.CurrentAnimationName);

        var untilAnimation = SecondsUntil(() => Character.sa.CurrentAnimationName == resultAnim);
        Assert.InRange(untilAnimation, 0.5f - 0.001f, 0.5f + 2 * Frame);
        Assert.Equal(1, Pulses);

        var untilPanel = untilAnimation + SecondsUntil(Game.CheckResultPanel);
        // The upper bound leaves four frames, because each stage can end up to a frame or so late.
        Assert.InRange(untilPanel, 0.5f + animLength + 1f - 0.001f, 0.5f + animLength + 1f + 4 * Frame);
        Assert.Equal(afterLoop, Character.sa.CurrentAnimationName);
        Assert.Equal(panelAnim, Game.resultPanel!.OpenedWith);
        Assert.Equal(outcome == "win", Events.Contains("AF_LEVEL_ACHIEVED"));
    }

    [Fact]
    public void A_loss_shows_the_touch_at_once_and_the_result_after_half_a_second()
    {
        StartLevel(4, s => s.tut = 3);
        Host.Frames(5);
        var spikes = Hazard("finishToLose1");
        var pendulum = Hazard("finishToLose2");
        Assert.True(pendulum.dot!.IsPlaying);

        Game.LoseFunc(spikes, new Vector3(2, 1, 5));

        Assert.True(DataParam.isDrag);
        Assert.Equal(Statelevel.lose, Level._stateLevel);
        Assert.Equal("daudon", Character.saFace.CurrentAnimationName);
        Assert.True(Game.particle_Ex!.ActiveSelf);
        // The effect takes x and y from the touch point but sits at z = 0, although 5 was passed.
        Assert.Equal(new Vector3(2, 1, 0), Game.particle_Ex.Transform.Position);
        Assert.False(pendulum.dot.IsPlaying);
        Assert.False(Level.hint!.GameObject.ActiveSelf);
        Assert.True(spikes.myParent!.ActiveSelf);

        // Just past the half-second mark, when the result starts: the touched hazard and the
        // projectile are put away and the box has its plain material.
        Host.RunFor(0.55f);
        Assert.False(spikes.myParent.ActiveSelf);
        Assert.False(Level.objectShot[0].objectLost!.GameObject.ActiveSelf);
        Assert.Equal(Game.mats[0], Level.boxDetectedWrap[0].mySprite!.Material);
    }

    [Fact]
    public void A_repeated_state_request_changes_nothing()
    {
        StartLevel(0, s => s.tut = 1);
        Host.Frames(5);
        Level.CheckState(2);
        Host.RunFor(0.6f);
        // The first request raised tut from 1 to 2 and gave one pulse. Had the second been
        // accepted, tut would be 3.
        Level.CheckState(2);
        Host.RunFor(0.6f);
        Assert.Equal(2, Save.tut);
        Assert.Equal(1, Pulses);

        StartLevel(1);
        Host.Frames(5);
        Game.LoseFunc(Hazard("finishToLose1"), new Vector3(2, 1, 0));
        // The level is already lost, so the first hazard's position and animation must stay. The
        // pulse count runs on from the win above, hence 2 in total.
        Game.LoseFunc(Hazard("finishToLose2"), new Vector3(-3, 3, 0));
        Host.RunFor(0.6f);
        Assert.Equal(new Vector3(2, 1, 0), Game.particle_Ex!.Transform.Position);
        Assert.Equal("finishToLose1", Character.sa.CurrentAnimationName);
        Assert.Equal(2, Pulses);
    }

    /// <summary>
    /// The new value is there as soon as CheckState returns, so no frame is run before it is read.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)] // winning the highest level reached unlocks the next
    [InlineData(1, 3, 3)] // winning a lower level changes nothing
    [InlineData(4, 4, 5)] // the last level: one past the last index
    public void Winning_unlocks_only_from_the_highest_level(int currentLevel, int highest, int expected)
    {
        StartLevel(currentLevel, s => s.hightestLevel = highest);
        Level.CheckState(2);
        Assert.Equal(expected, Save.hightestLevel);
    }

    /// <summary>
    /// Counting stops at 3: a save at 2 goes to 3, and one already at 3 stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Each_win_counts_the_tutorial_up_to_three(int tut, int expected)
    {
        StartLevel(3, s => s.tut = tut);
        Level.CheckState(2);
        Assert.Equal(expected, Save.tut);
    }

    [Fact]
    public void The_result_zoom_widens_the_camera_towards_the_framing_and_stops_at_its_size()
    {
        StartLevel(4, s => s.tut = 3);
        var start = MainCamera.OrthographicSize;
        // Must be set before the win, since the target size, start + 2, is already fixed when
        // CheckState returns.
        Level.maxZoomWin = 2;
        Level.CheckState(2);
        Assert.Equal(start + 2, Game.maxOrtho);
        Assert.Equal(new Vector3(1, -3, MainCamera.Transform.Position.Z), Game.pointZoom);

        Host.RunFor(1f);
        Assert.Equal(start, MainCamera.OrthographicSize); // nothing moves before the panel opens
        // Opens the panel directly, because the zoom waits for it and the second run so far is
        // shorter than the result's own delay.
        Game.ShowResultPanel("WinPanel_anim");
        Host.Frames(2);
        Assert.True(MainCamera.OrthographicSize > start);
        Host.RunFor(1f);
        Assert.Equal(start + 2, MainCamera.OrthographicSize);
        Assert.Equal(1, MainCamera.Transform.Position.X, 3);
        Assert.Equal(-3, MainCamera.Transform.Position.Y, 3);
    }
}
