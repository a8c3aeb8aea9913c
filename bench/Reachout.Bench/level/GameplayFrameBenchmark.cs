using BenchmarkDotNet.Attributes;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game;
using Reachout.Game.autoplay;
using Reachout.Game.boot;
using Reachout.Game.content;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Bench.level;

/// <summary>
/// One frame of play in the gameplay scene on the shipped level with the most objects, the bot
/// dragging the arm along the level's hint: the controller, the level manager, the hand, the arm's
/// wrap and hazard casts, hazards, canvases and routines. Once the bot is done the level opens
/// again (about one operation in a few hundred is that load).
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private HeadlessHost _host = null!;
    private LevelFile _level = null!;
    private LevelBot _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        var world = _host.World;
        GameBoot.Install(world, new BootOptions());
        var levels = Directory.GetFiles(ContentPaths.Levels, "level*.json").Length;
        world.Build(() =>
        {
            var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
            data.levelData = new Data_level { maxCount = levels };
            data.dataSkin = new ShopData { shopInfo = [new info { sp = new SkinLook(Color.White, Color.Black, "plain"), priceForInApp = "skin0" }] };
            data.giftData = new GiftData { giftInfo = [new GiftInfo { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.COIN, value = 100 }] };
        });
        var save = Datacontroller.instance!.saveData;
        save.currentLevel = BusiestLevel(levels);
        save.tut = 3;
        // The intro and rating popups would cover the level; a returning player has seen both.
        save.showIntro = true;
        save.rated = true;
        _level = LevelFileReader.ReadFile(Path.Combine(ContentPaths.Levels, $"level{save.currentLevel + 1}.json"));
        Open();
    }

    private void Open()
    {
        _host.World.Scenes.LoadNow(Mode1Scene.Name);
        _host.Frame();
        _bot = LevelBot.ForLevel(_host.World, _level);
    }

    /// <summary>
    /// Takes file size as the measure of how full a level is. The result counts from 0 while file
    /// names count from 1, so 4 stands for level5.json; on a tie the earlier level wins.
    /// </summary>
    private static int BusiestLevel(int levels)
    {
        var busiest = 0;
        long most = -1;
        for (var i = 0; i < levels; i++)
        {
            var size = new FileInfo(Path.Combine(ContentPaths.Levels, $"level{i + 1}.json")).Length;
            if (size > most) (most, busiest) = (size, i);
        }
        return busiest;
    }

    [Benchmark]
    public void Frame()
    {
        if (_bot.Done) Open();
        _bot.Step(_host.FrameTime);
        _host.Frame();
    }
}
