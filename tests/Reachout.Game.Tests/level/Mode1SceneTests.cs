using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Render;
using Reachout.Game.ads;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>The installed game on its shipped levels: the gameplay scene as the desktop opens it.</summary>
public sealed class Mode1SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public Mode1SceneTests()
    {
        Dispose();
        GameBoot.Install(_host.World, new BootOptions());
        // The shipped level files, with a level count that matches them.
        _host.World.Build(() =>
        {
            var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
            var catalogues = TestCatalogues.With(3, 2);
            data.levelData = catalogues.levelData;
            data.dataSkin = catalogues.dataSkin;
            data.giftData = catalogues.giftData;
        });
        _host.World.Scenes.LoadNow(Mode1Scene.Name);
        _host.Frames(3);
    }

    private static GameController Game => GameController.instance!;

    [Fact]
    public void The_scene_carries_its_long_lived_objects_and_plays_the_first_shipped_level()
    {
        Assert.NotNull(Datacontroller.instance);
        Assert.NotNull(AdsController.instance);
        Assert.NotNull(LevelManager.instance);
        Assert.Equal("Level 1", Game.txtCrrLevel!.text.Content);
        Assert.NotNull(Game.resultPanel);
        Assert.False(Game.resultPanel!.IsOpen);
        Assert.NotNull(Game.shopPanel);
        Assert.False(Game.shopPanel!.IsOpen);
        Assert.Equal(6.4f, Camera.Main!.OrthographicSize); // 540 x 960 is type 1
    }

    [Fact]
    public void A_won_shipped_level_opens_the_result_and_next_plays_the_second_once()
    {
        var level = LevelManager.instance!;
        level.CheckState(2);
        Assert.True(_host.RunUntil(Game.CheckResultPanel, 10));
        Assert.Equal(1, Datacontroller.instance.saveData.hightestLevel);

        Game.BtnNext();
        Game.BtnNext();
        Assert.True(_host.RunUntil(() => LevelManager.instance != null && LevelManager.instance != level, 5));
        Assert.Equal(1, Datacontroller.instance.saveData.currentLevel);
        Assert.Equal("Level 2", GameController.instance!.txtCrrLevel!.text.Content);
    }

    public void Dispose()
    {
        DataParam.ResetForTests();
        Datacontroller.ResetForTests();
        CatalogueSet.ResetForTests();
        GameController.instance = null;
        GameController.countShowHelp = 0;
        LevelManager.instance = null;
        Reachout.Game.audio.MusicController.instance = null;
        AdsController.instance = null!;
        FixedJoystick.instance = null;
        HandControl.instance = null;
        Reachout.Game.analytics.EventController.sent.Clear();
    }
}
