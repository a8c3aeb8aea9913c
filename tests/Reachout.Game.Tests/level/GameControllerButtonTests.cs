/*
 * Presses the buttons of the gameplay bar in a running level and checks the saved progress, the
 * logged events, the panels and the scene that follows. Hint and skip go through a rewarded video:
 * the press asks for it, and the effect comes when Ads.CompleteVideo reports it watched. Without a
 * network or a loaded video the press ends in a notice instead. Next and replay reload the scene a
 * little later, so those tests wait with RunUntilLevelChanges before looking at the new level.
 */
using Reachout.Engine.Platform;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class GameControllerButtonTests : LevelTestBase
{
    private void RunUntilLevelChanges()
    {
        // The old level is remembered by reference, so a replay of the same level counts as a
        // change too. Call this while the old level is still in place, or the wait starts from the
        // new one and times out.
        var before = Level;
        Assert.True(Host.RunUntil(() => LevelManager.instance != null && !ReferenceEquals(LevelManager.instance, before), 5));
    }

    [Fact]
    public void Next_acts_once_and_plays_the_following_level()
    {
        StartLevel(1, s => s.tut = 3);
        Game.BtnNext();
        // The second press comes before the scene has changed and must be ignored; otherwise the
        // index would go from 1 to 3 instead of 2.
        Game.BtnNext();
        Assert.Equal(2, Save.currentLevel);
        RunUntilLevelChanges();
        Assert.Equal("Level3", Level.Name);
        Assert.Equal(1, Events.Count(e => e == "FOLLOW_BUTTON_GAMEPLAY:next"));
    }

    [Fact]
    public void Next_after_the_last_level_plays_the_first()
    {
        StartLevel(4, s => s.tut = 3);
        // Index 4 is the last level here, so the next index wraps round to 0.
        Game.BtnNext();
        Assert.Equal(0, Save.currentLevel);
        RunUntilLevelChanges();
        Assert.Equal("Level1", Level.Name);
    }

    [Fact]
    public void Replay_acts_once_and_plays_the_same_level_again()
    {
        StartLevel(2, s => s.tut = 3);
        Game.BtnReplay();
        Game.BtnReplay();
        Assert.Equal(1, Events.Count(e => e == "FOLLOW_BUTTON_GAMEPLAY:replay"));
        RunUntilLevelChanges();
        Assert.Equal(2, Save.currentLevel);
        Assert.Equal("Level3", Level.Name);
    }

    [Fact]
    public void Leaving_the_level_stops_its_coin_display()
    {
        StartLevel(2, s => s.tut = 3);
        // Keeps the old level's counter, because the test has to look at it after the level has
        // been left.
        var counter = Game.coinText!;
        Datacontroller.instance!.AddCoin(25);
        Assert.Equal("25", counter.Content);

        Game.BtnReplay();
        // The total is now 30, but a counter that has been unregistered stays at 25. A leftover
        // entry in displayCoin would keep updating the display of a level that is gone.
        Datacontroller.instance.AddCoin(5);
        Assert.Equal("25", counter.Content);
        Assert.Empty(DataParam.displayCoin);
    }

    [Fact]
    public void Hint_is_refused_once_the_stretch_is_over()
    {
        StartLevel(4, s => s.tut = 3);
        // isDrag becomes true when a catch is released or the level is lost. From then on both
        // hint and shop must return without logging or opening anything.
        DataParam.isDrag = true;
        Game.BtnHint();
        Game.BtnShop(0);
        Assert.DoesNotContain(Events, e => e.StartsWith("FOLLOW_BUTTON"));
        Assert.Null(Ads.nameEventVideo);
        Assert.False(Game.shopPanel!.IsOpen);
    }

    [Fact]
    public void A_watched_hint_video_shows_the_solution_line()
    {
        StartLevel(4, s => s.tut = 3);
        Assert.False(Level.hint!.GameObject.ActiveSelf);
        Game.BtnHint();
        Assert.Equal("hint", Ads.nameEventVideo);
        Assert.Contains("FOLLOW_BUTTON_GAMEPLAY:hint", Events);

        // The line appears on completion of the video, not on the press. levelHintOrSkip then
        // holds the level number counted from one: index 4 gives 5.
        Ads.CompleteVideo();
        Assert.True(Level.hint.GameObject.ActiveSelf);
        Assert.False(Game.btnHint!.GameObject.ActiveSelf);
        Assert.Equal(5, DataParam.levelHintOrSkip);
        Assert.Contains("AB_HINT:1", Events);
    }

    [Theory]
    [InlineData("hint")]
    [InlineData("skip")]
    public void Offline_hint_and_skip_open_the_notice_and_pause_the_pendulums(string button)
    {
        StartLevel(4, s => s.tut = 3);
        World.Device.Reachability = NetworkReachability.NotReachable;
        // The level must contain a hazard of this type, since its dot tween is what the notice has
        // to stop.
        var pendulum = Level.objectLose.Find(h => h.typeObj == ObjectLose.TypeObj.ConLac)!;
        if (button == "hint") Game.BtnHint();
        else Game.BtnSkip(Mode1Scene.SkipPlacement);

        Assert.True(Game.warningInternetPanel!.IsOpen);
        Assert.False(pendulum.dot!.IsPlaying);
        Assert.Null(Ads.nameEventVideo);
        // The press is logged even though no video can be requested.
        Assert.Contains(Events, e => e.StartsWith("FOLLOW_BUTTON_GAMEPLAY:"));
    }

    [Theory]
    [InlineData("hint", false)]
    [InlineData("skip", false)]
    [InlineData("hint", true)]
    [InlineData("skip", true)]
    public void Hint_and_skip_before_their_video_has_loaded_say_so_in_a_notice_and_ask_for_one(string button, bool loaded)
    {
        StartLevel(4, s => s.tut = 3);
        var mediation = (Reachout.Engine.Platform.Ads.ScriptedAdMediation)World.Services.Ads;
        mediation.RewardedReady = loaded;
        // Loads may already have been requested while the level started, so the count is compared
        // with this value rather than with zero.
        var loads = mediation.RewardedLoads;
        if (button == "hint") Game.BtnHint();
        else Game.BtnSkip(Mode1Scene.SkipPlacement);

        var notice = Game.warningPanel!.ActiveSelf ? Game.warningText!.localize.Term : null;
        Assert.Equal(loaded ? null : GameController.VideoNotReadyTerm, notice);
        Assert.Equal(loaded, mediation.RewardedShowing);
        // A press without a ready video asks for exactly one new load; a press with one ready
        // shows it and asks for none.
        Assert.Equal(loaded ? loads : loads + 1, mediation.RewardedLoads);
    }

    /// <summary>
    /// The highest level rises only when the skipped level is at the front: from 2 and 2 it becomes
    /// 3, but skipping 1 with 3 already reached leaves it at 3. Skipping the last level, 4, raises
    /// it to 5 while the current level wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 3)]
    [InlineData(1, 3, 3, 2)]
    [InlineData(4, 4, 5, 0)]
    public void A_watched_skip_video_passes_the_level_and_loads_the_next_at_once(int current, int highest, int expectedHighest, int expectedLevel)
    {
        StartLevel(current, s => { s.tut = 1; s.hightestLevel = highest; });
        Game.BtnSkip(Mode1Scene.SkipPlacement);
        Ads.CompleteVideo();
        Assert.Equal(expectedHighest, Save.hightestLevel);
        Assert.Equal(expectedLevel, Save.currentLevel);
        Assert.Equal(2, Save.tut);
        Assert.Equal(current + 1, DataParam.levelHintOrSkip);
        Host.Frames(2); // the scene switches at the end of this frame and starts in the next
        Assert.Equal("Level" + (expectedLevel + 1), Level.Name);
    }

    [Fact]
    public void Back_to_level_select_shows_the_loading_panel_in_front()
    {
        StartLevel(4, s => s.tut = 3);
        // Opens another popup first, so that the loading panel has something to come in front of.
        // Being the last child of parentPopUp is what puts it there.
        Game.ShowHelpPanel();
        Game.BtnBackSelectLV();
        Assert.Equal(1, MenuController.stateUI);
        Assert.True(Game.loadingPanel!.ActiveSelf);
        Assert.Equal(Game.parentPopUp.ChildCount - 1, Game.loadingPanel.Transform.SiblingIndex);
        Assert.Equal(0, BackgroundTrack);
        Assert.False(Ads.BannerShown);
    }

    [Fact]
    public void Help_opens_the_help_popup()
    {
        StartLevel(4, s => s.tut = 3);
        Game.BtnHelp();
        Assert.True(Game.helpPanel!.IsOpen);
        Assert.Contains("FOLLOW_BUTTON_GAMEPLAY:btn_help", Events);
    }
}
