/*
 * Closes the no-internet notice once inside a level and once in the menu. Each test opens the
 * panel, lets it settle, presses a button found by its path, then compares the click count with
 * the one noted just before the press.
 */
using Reachout.Engine.Platform;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class WarningInterNetPanelTests : PopUpTestBase
{
    [Fact]
    public void Closing_the_notice_in_a_level_sets_the_paused_pendulums_swinging()
    {
        InLevel(4);
        World.Device.Reachability = NetworkReachability.NotReachable;
        Game.BtnHint();
        var pendulum = Game._levelmanager!.objectLose.Find(h => h.typeObj == ObjectLose.TypeObj.ConLac)!;
        Assert.False(pendulum.dot!.IsPlaying);
        Settle();
        // Noted only after the panel has settled, so that the press alone can account for the one
        // extra click.
        var clicks = Clicks;

        Press(Game.warningInternetPanel!, "Panel/BtnOk");
        Assert.False(Game.warningInternetPanel!.IsOpen);
        Assert.True(pendulum.dot.IsPlaying);
        Assert.Equal(clicks + 1, Clicks);
    }

    [Fact]
    public void Closing_it_in_the_menu_only_hides_it_with_a_click()
    {
        InMenu();
        Menu.ShowWarningInternetPanel();
        Settle();
        var clicks = Clicks;
        Press(Menu.warningInternetPanel!, "Panel/BtnClose");
        Assert.False(Menu.warningInternetPanel!.IsOpen);
        Assert.Equal(clicks + 1, Clicks);
    }
}
