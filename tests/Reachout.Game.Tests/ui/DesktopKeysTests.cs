/*
 * Plays the desktop build's keys and quit button against the real menu and level. The constructor
 * lets the device quit and installs the back key and the shortcuts, before InMenu or InLevel
 * brings up a screen. Tests then press keys or tap buttons, let half a second run, and look at
 * panels, the level object and the ad counts.
 */
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>The desktop's manners: a quit button and question on the menu, R to restart a level and P to pause it.</summary>
public sealed class DesktopKeysTests : PopUpTestBase
{
    public DesktopKeysTests()
    {
        World.Device.CanQuit = true;
        BackKey.Install(World);
        DesktopShortcuts.Install(World);
    }

    /// <summary>
    /// The half second after the press lets panels open or close, and it is game time: whatever is
    /// not paused moves on by that much.
    /// </summary>
    private void Key(char key)
    {
        World.Shortcuts.Press(key);
        Host.RunFor(0.5f);
    }

    [Fact]
    public void The_menu_asks_before_quitting_from_its_button_and_from_the_back_key()
    {
        InMenu();
        World.BackButton.Press();
        Host.RunFor(0.5f);
        Assert.True(Menu.quitPanel!.IsOpen);
        // On the question itself the back key means no: it closes the panel and requests no quit.
        // Only the panel's own BtnQuit does that, at the end of the test.
        World.BackButton.Press();
        Host.RunFor(0.5f);
        Assert.False(Menu.quitPanel.IsOpen);
        Assert.False(World.Device.QuitRequested);

        Tap(Named("BtnQuit"));
        Host.RunFor(0.5f);
        Press(Menu.quitPanel, "Panel/BtnKeepPlaying");
        Assert.False(Menu.quitPanel.IsOpen);
        Tap(Named("BtnQuit"));
        Host.RunFor(0.5f);
        Press(Menu.quitPanel, "Panel/BtnQuit");
        Assert.True(World.Device.QuitRequested);
    }

    public static TheoryData<string> MenuPopUps => new() { "shop", "level select", "settings", "remove ads", "quit question" };

    [Theory]
    [MemberData(nameof(MenuPopUps))]
    public void The_quit_button_hides_while_a_popup_is_open_over_the_menu(string popUp)
    {
        InMenu();
        // Taken while the button shows, so that the same object can be checked as hidden and then
        // as shown again.
        var quit = Named("BtnQuit");
        // The last arm takes any name not listed above it, so a new popup needs an arm of its own
        // or it would test the quit question again.
        PopUpProperties? open = popUp switch
        {
            "shop" => Open(() => Menu.BtnShop(0), () => Menu.shopPanel),
            "level select" => Open(Menu.BtnSelectLevel, () => Menu.selectLevel),
            "settings" => Open(Menu.BtnSetting, () => Menu.settingPanel),
            "remove ads" => Open(Menu.BtnRemoveAds, () => Menu.removeAdsPopup),
            _ => Open(Menu.ShowQuitPanel, () => Menu.quitPanel),
        };
        Assert.True(open is { IsOpen: true }, $"the {popUp} did not open");
        Assert.False(quit.ActiveInHierarchy, $"the quit button shows beside the {popUp}");

        open.CloseMe();
        Host.Frames(2);
        Assert.True(quit.ActiveInHierarchy, $"the quit button stays hidden after the {popUp} closed");
    }

    /// <summary>
    /// The panel is passed as a function because its property may still be null until open has run.
    /// </summary>
    private PopUpProperties? Open(Action open, Func<PopUpProperties?> popUp)
    {
        open();
        Host.RunFor(0.5f);
        return popUp();
    }

    [Fact]
    public void Where_the_game_cannot_close_itself_the_menu_has_no_quit_button()
    {
        // Must come before InMenu, as the menu is built with or without the button according to
        // this flag.
        World.Device.CanQuit = false;
        InMenu();
        Assert.Null(Reachout.Engine.Scene.GameObject.Find("BtnQuit"));
        World.BackButton.Press();
        Host.RunFor(0.5f);
        // Still null, so the back key did not even create the question.
        Assert.Null(Menu.quitPanel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void R_restarts_the_level_as_a_replay_but_never_brings_the_paced_ad(bool byKey)
    {
        InLevel(4);
        // An ad is ready and the delay is below zero, so the paced ad is due. The difference
        // between 0 shows by key and 1 by button then comes from the way of restarting alone.
        Mediation.InterstitialReady = true;
        DataParam.timeDelayShowAds = -1;
        var level = Game.level;
        if (byKey) Key(DesktopShortcuts.Restart);
        else Game.BtnReplay();
        Host.RunFor(0.5f);

        // A restart builds a new level object, while the saved index stays at 4.
        Assert.NotSame(level, Game.level);
        Assert.Equal(4, Save.currentLevel);
        Assert.Equal(byKey ? 0 : 1, Mediation.InterstitialShows);
    }

    [Fact]
    public void R_over_a_won_levels_result_credits_the_reward_first()
    {
        InLevel(4, s => s.coin = 10);
        Game.ShowResultPanel(ScreenAnims.WinPanel);
        Host.RunFor(1.2f);
        var level = Game.level;
        Key(DesktopShortcuts.Restart);
        Host.RunFor(CoinCountUp.Seconds);

        // The win pays 40 on top of the 10, although the panel's next button was never tapped. The
        // index stays at 4, so the win is credited without moving on.
        Assert.Equal(50, Save.coin);
        Assert.NotSame(level, Game.level);
        Assert.Equal(4, Save.currentLevel);
    }

    [Fact]
    public void P_stands_the_level_still_under_a_pause_panel_until_P_or_its_resume_button()
    {
        InLevel(4);
        var shooter = Game.level!.objectShot[0];
        Key(DesktopShortcuts.Pause);
        Assert.True(Game.pausePanel!.IsOpen);
        // Read after the pause has taken hold, so the half second that follows must leave it
        // exactly equal.
        var countdown = shooter.timedelay;
        Host.RunFor(0.5f);
        Assert.Equal(countdown, shooter.timedelay);

        Key(DesktopShortcuts.Pause);
        Assert.False(Game.pausePanel.IsOpen);
        // Key has run half a second since the resume, enough for the countdown to fall below the
        // frozen value.
        Assert.True(shooter.timedelay < countdown);

        Key(DesktopShortcuts.Pause);
        Press(Game.pausePanel, "Panel/BtnResume");
        Assert.False(Game.pausePanel.IsOpen);
        Key(DesktopShortcuts.Pause);
        var level = Game.level;
        Press(Game.pausePanel, "Panel/BtnRestart");
        Host.RunFor(0.5f);
        Assert.NotSame(level, Game.level);
    }

    [Fact]
    public void P_does_nothing_once_the_level_is_decided()
    {
        InLevel(4);
        Game.level!.CheckState(2);
        Key(DesktopShortcuts.Pause);
        // Null shows that the panel was never created, which holds only because this level has not
        // been paused before.
        Assert.Null(Game.pausePanel);
    }
}
