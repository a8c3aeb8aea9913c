/*
 * Checks which popups halt the level. While one of five panels is open, the turret's countdown and
 * the gift must stand still, and both must go on once it closes. The result panel does not count
 * as a pause, and the win routine continues under an open help panel.
 */
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class PopUpPauseTests : LevelTestBase
{
    private PopUpProperties Open(string popUp)
    {
        // Maps a theory row to the call that shows its panel; a name without a case, such as
        // "internet", opens the connection warning.
        switch (popUp)
        {
            case "shop": Game.BtnShop(0); return Game.shopPanel!;
            case "help": Game.BtnHelp(); return Game.helpPanel!;
            case "rate": Game.ShowRatePanel(); return Game.ratePanel!;
            case "intro": Game.ShowIntroPanel("IntroPanel_0"); return Game.introPanel!;
            default: Game.ShowWarningInternetPanel(); return Game.warningInternetPanel!;
        }
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("help")]
    [InlineData("rate")]
    [InlineData("intro")]
    [InlineData("internet")]
    public void A_covering_popup_stands_the_level_still_until_it_closes(string popUp)
    {
        StartLevel(4, s => s.tut = 3);
        var shooter = Level.objectShot[0];
        // Sets the gift moving, so that there is motion for the popup to stop.
        DataParam.duongduafly = true;
        Level.posDuongDua = new System.Numerics.Vector2(0, 100);
        Host.Frames(3);

        var panel = Open(popUp);
        Assert.True(Game.CheckPanelActive());
        var countdown = shooter.timedelay;
        var gift = Level.giftObj!.Transform.Position;
        Host.RunFor(0.5f);
        Assert.Equal(countdown, shooter.timedelay);
        Assert.Equal(gift, Level.giftObj.Transform.Position);

        panel.CloseMe();
        Host.RunFor(0.5f);
        Assert.True(shooter.timedelay < countdown);
        Assert.NotEqual(gift, Level.giftObj.Transform.Position);
    }

    [Fact]
    public void The_result_panel_does_not_pause_and_timed_routines_run_under_a_popup()
    {
        StartLevel(4, s => s.tut = 3);
        Level.CheckState(2);
        // Help opens right after the level is decided; reaching the win animation anyway shows
        // that the popup does not hold the timed routine.
        Game.ShowHelpPanel();
        Host.RunFor(0.6f);
        Assert.Equal("finishToWin", Character.sa.CurrentAnimationName);

        Game.helpPanel!.CloseMe();
        Game.ShowResultPanel("WinPanel_anim");
        Assert.False(Game.CheckPanelActive());
        Assert.True(Game.CheckResultPanel());
    }
}
