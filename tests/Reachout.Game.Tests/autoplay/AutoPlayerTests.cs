using Reachout.Engine.Platform.Ads;
using Reachout.Game.Tests.Support;
using Reachout.Game.boot;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.autoplay;

/// <summary>The attract mode as the desktop starts it, over the stand-in ad network.</summary>
public sealed class AutoPlayerTests : GameTestBase
{
    [Fact]
    public void It_goes_from_level_to_level_through_interstitials_crediting_each_win()
    {
        var options = new BootOptions { DataDir = TempFolder, LocalServices = true, Autoplay = true };
        GameBoot.Install(World, options);
        World.Scenes.LoadNow(GameBoot.StartScene(World, options));
        Host.Frames(2);
        // Interstitials are paced by the wall clock; let one come between any two levels.
        DataParam.timeDelayShowAds = 0;

        var network = (LocalAdNetwork)World.Services.Ads;
        var adSeen = false;
        var save = Datacontroller.instance!.saveData;
        Assert.True(Host.RunUntil(() =>
        {
            adSeen |= network.Showing == FullScreenAdKind.Interstitial;
            return save.currentLevel >= 4;
        }, 90), $"autoplay stopped at level {save.currentLevel + 1}; ad shown: {network.Showing}");

        Assert.True(adSeen);
        Assert.True(DataParam.countShowInter >= 1);
        Assert.Equal(40 * save.currentLevel, save.coin);
    }
}
