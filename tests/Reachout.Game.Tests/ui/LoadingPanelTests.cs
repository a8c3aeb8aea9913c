using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class LoadingPanelTests : ScreenTestBase
{
    [Theory]
    [InlineData(7, 3, 7, 7)]
    [InlineData(120, 5, 120, 119)]
    [InlineData(150, 5, 120, 119)]
    public void The_first_loading_screen_of_a_run_resumes_at_the_highest_level_reached(int highest, int lastPlayed, int keptHighest, int resumed)
    {
        Save.hightestLevel = highest;
        Save.currentLevel = lastPlayed;
        Boot();
        Assert.Equal(keptHighest, Save.hightestLevel);
        Assert.Equal(resumed, Save.currentLevel);
        Assert.True(DataParam.opengamebegin);
    }

    [Fact]
    public void The_bar_fills_in_a_second_and_a_half_and_waits_at_100_percent_while_activation_is_held_back()
    {
        DataParam.loadUIDone = false;
        Boot();
        var panel = World.FindObjectOfType<LoadingPanel>()!;
        Host.RunFor(0.75f);
        Assert.InRange(panel.fillImage!.FillAmount, 0.45f, 0.55f);
        Host.RunFor(2f);
        Assert.Equal("100 %", panel.txtProcess!.Content);
        Assert.Equal(LoadingScene.Name, Scene);
        Assert.Equal(0, Ads.AppOpenRequests);

        DataParam.loadUIDone = true;
        RunToScene(MenuScene.Name, 0.2f);
        Assert.Equal(1, Ads.AppOpenRequests);
    }

    [Fact]
    public void A_run_through_menu_levels_and_level_select_asks_one_app_open_ad_and_counts_one_session()
    {
        Save.hightestLevel = 2;
        Save.currentLevel = 0;
        Boot();
        Assert.InRange(RunToScene(MenuScene.Name), 1.45f, 1.6f);
        Assert.Equal(1, Save.session);
        Assert.False(Menu.selectLevel!.IsOpen);

        Tap(Named("BtnTaptoplay"));
        RunToScene(Mode1Scene.Name);
        Assert.Equal(2, Save.currentLevel);
        Assert.Equal("Level3", LevelManager.instance!.GameObject.Name);

        Game.BtnBackSelectLV();
        RunToScene(MenuScene.Name);
        Assert.True(Menu.selectLevel!.IsOpen);
        Menu.selectLevel.scroller!.ScrollTo(0);
        Host.RunFor(0.5f);
        Tap(Named("SlotLevel"));
        RunToScene(Mode1Scene.Name);
        Assert.Equal(0, Save.currentLevel);

        Game.BtnBackSelectLV();
        RunToScene(MenuScene.Name);
        Assert.True(Menu.selectLevel!.IsOpen);
        Assert.Equal(1, Ads.AppOpenRequests);
        Assert.Equal(1, Save.session);
        Assert.Equal(2, Save.hightestLevel);
    }
}
