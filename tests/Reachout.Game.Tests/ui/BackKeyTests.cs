/*
 * Presses the back key in the menu and in a level and checks which screen reacts. BackKey is
 * installed once in the constructor; the tests then press through World.BackButton and let time
 * run for panels and scenes to change.
 */
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class BackKeyTests : ScreenTestBase
{
    public BackKeyTests() : base(levels: 40) => BackKey.Install(World);

    /// <summary>
    /// The default time lets a popup finish closing; the 0.05 s used in levels looks at the state
    /// just after the press.
    /// </summary>
    private void Back(float seconds = 0.6f)
    {
        World.BackButton.Press();
        Host.RunFor(seconds);
    }

    [Fact]
    public void In_the_menu_it_closes_the_top_popup_then_does_nothing()
    {
        var unused = 0;
        // Counts the presses that no popup took: it stays 0 while two popups close and becomes 1
        // on the bare menu.
        World.BackButton.Pressed += () => unused++;
        BootToMenu();
        Menu.BtnSelectLevel();
        Host.RunFor(0.5f);
        Menu.BtnSetting();
        Host.RunFor(0.5f);
        Assert.True(Menu.settingPanel!.IsOpen);

        Back();
        Assert.False(Menu.settingPanel.IsOpen);
        Assert.True(Menu.selectLevel!.IsOpen);
        Back();
        Assert.False(Menu.selectLevel.IsOpen);
        Assert.Equal(0, unused);

        Back();
        Assert.Equal(MenuScene.Name, Scene);
        Assert.Equal(1, unused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_level_it_leaves_for_the_level_select_from_play_and_from_the_result_panel(bool decided)
    {
        Save.currentLevel = 2;
        Save.hightestLevel = 2;
        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        if (decided)
        {
            Game._levelmanager!.CheckState(1);
            // The result panel comes some time after the level is decided, so the test waits for
            // it, up to 10 seconds.
            Assert.True(Host.RunUntil(Game.CheckResultPanel, 10));
            // Before its buttons have grown in, the panel keeps the key.
            Back(0.05f);
            Assert.False(Game.loadingPanel!.ActiveSelf);
            Host.RunFor(1.2f);
        }

        Back(0.05f);
        Assert.True(Game.loadingPanel!.ActiveSelf);
        // Pressed again while loading is already under way, the key must not upset the move to the
        // menu.
        Back(0.05f);
        RunToScene(MenuScene.Name);
        Host.RunFor(0.5f);
        Assert.True(Menu.selectLevel!.IsOpen);
    }
}
