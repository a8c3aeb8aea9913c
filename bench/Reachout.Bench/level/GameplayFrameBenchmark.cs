using BenchmarkDotNet.Attributes;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game;
using Reachout.Game.boot;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Bench.level;

/// <summary>
/// One frame of play in the gameplay scene on the shipped level with the most objects: the
/// controller, the level manager, its character and hazards, the canvases and the routines.
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private HeadlessHost _host = null!;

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
        Datacontroller.instance!.saveData.currentLevel = BusiestLevel(levels);
        Datacontroller.instance.saveData.tut = 3;
        world.Scenes.LoadNow(Mode1Scene.Name);
        _host.RunFor(2f);
    }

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
    public void Frame() => _host.Frame();
}
