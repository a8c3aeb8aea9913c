using Reachout.Engine.Scene;
using Reachout.Game.boot;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>
/// The static list of coin displays holds only screens that still stand: a level's controller and
/// its result panel leave it with their scene, whichever way the scene was left.
/// </summary>
public sealed class CoinDisplayListTests : GameTestBase
{
    [Fact]
    public void Screens_of_levels_played_and_left_are_no_longer_told_of_coin_changes()
    {
        var options = new BootOptions { DataDir = TempFolder, LocalServices = true, Autoplay = true };
        GameBoot.Install(World, options);
        var levels = 0;
        World.Scenes.SceneLoaded += name => { if (name == Mode1Scene.Name) levels++; };
        World.Scenes.LoadNow(GameBoot.StartScene(World, options));
        DataParam.timeDelayShowAds = 0;

        var most = 0;
        for (var guard = 0; levels < 6 && guard < 3600 * 6; guard++)
        {
            Host.Frame();
            most = Math.Max(most, DataParam.displayCoin.Count);
        }

        Assert.Equal(6, levels);
        var told = DataParam.displayCoin;
        Assert.All(told, d => Assert.True(d.Target is not EngineObject o || o.IsAlive(), $"{d.Target} is destroyed but still on the list"));
        Assert.InRange(most, 1, 6);
    }
}
