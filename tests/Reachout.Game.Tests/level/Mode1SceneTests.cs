using Reachout.Engine.Render;
using Reachout.Game.Tests.Support;
using Reachout.Game.ads;
using Reachout.Game.boot;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>The installed game on its shipped levels: the gameplay scene as the desktop opens it.</summary>
public sealed class Mode1SceneTests : GameTestBase
{
    public Mode1SceneTests()
    {
        GameBoot.Install(World, new BootOptions());
        // The shipped level files, with a level count that matches them.
        AddDatacontroller(TestCatalogues.With(3, 2));
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
    }

    private static GameController Game => GameController.instance!;

    [Fact]
    public void The_scene_carries_its_long_lived_objects_and_plays_the_first_shipped_level()
    {
        Assert.NotNull(AdsController.instance);
        Assert.NotNull(LevelManager.instance);
        Assert.Equal("Level 1", Game.txtCrrLevel!.text.Content);
        Assert.False(Game.resultPanel!.IsOpen);
        Assert.False(Game.shopPanel!.IsOpen);
        // 540 x 960 is type 1: its view down to -6.4 ends on the banner strip.
        Assert.Equal(BannerStrip.Pixels(540, 960), Camera.Main!.WorldToScreen(new System.Numerics.Vector2(0, -6.4f)).Y, 0);
    }

    [Fact]
    public void A_won_shipped_level_opens_the_result_and_next_plays_the_second_once()
    {
        var level = LevelManager.instance!;
        level.CheckState(2);
        Assert.True(Host.RunUntil(Game.CheckResultPanel, 10));
        Assert.Equal(1, Datacontroller.instance!.saveData.hightestLevel);

        Game.BtnNext();
        Game.BtnNext();
        Assert.True(Host.RunUntil(() => LevelManager.instance != null && LevelManager.instance != level, 5));
        Assert.Equal(1, Datacontroller.instance.saveData.currentLevel);
        Assert.Equal("Level 2", GameController.instance!.txtCrrLevel!.text.Content);
    }
}
