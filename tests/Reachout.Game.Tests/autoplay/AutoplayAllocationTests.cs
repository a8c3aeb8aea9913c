using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.autoplay;

/// <summary>
/// The attract mode over every shipped level, as the desktop runs it, through catches, gifts,
/// take-ins, wins, losses, result panels and the interstitials between levels: what frames
/// allocate once a scene has had its first frame.
/// </summary>
public sealed class AutoplayAllocationTests : GameTestBase
{
    [Fact]
    public void Warm_frames_seldom_allocate_while_the_bot_plays_every_shipped_level()
    {
        var options = new BootOptions { DataDir = TempFolder, LocalServices = true, Autoplay = true };
        GameBoot.Install(World, options);
        var frame = 0;
        var loadedAt = 0;
        var played = new HashSet<int>();
        var done = false;
        World.Scenes.SceneLoaded += name =>
        {
            loadedAt = frame;
            if (name != Mode1Scene.Name) return;
            done |= played.Count >= Datacontroller.instance.levelData.maxCount;
            played.Add(Datacontroller.instance.saveData.currentLevel);
        };
        World.Scenes.LoadNow(GameBoot.StartScene(World, options));
        DataParam.timeDelayShowAds = 0;

        var allocating = new List<string>();
        long warm = 0, bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A generous bound on play (about a minute of play a level) so a stuck run ends.
        for (var guard = 0; !done && guard < 3600 * (played.Count + 1); guard++)
        {
            frame++;
            Host.Frame();
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (frame > loadedAt + 1)
            {
                warm++;
                bytes += after - before;
                if (after > before) allocating.Add($"level {Datacontroller.instance.saveData.currentLevel + 1}, frame {frame - loadedAt} of the scene: {after - before} B");
            }
            before = GC.GetAllocatedBytesForCurrentThread();
        }
        Assert.True(done, $"the bot stopped at level {Datacontroller.instance.saveData.currentLevel + 1}");
        // Not yet nothing: a new piece of the arm is a new object, and catches, results and ads
        // still make a little each. Held here: at most one warm frame in ten allocates, and little.
        var said = $"{allocating.Count} of {warm} warm frames allocated, {bytes / (double)warm:0.0} B a frame:\n" + string.Join("\n", allocating.Take(30));
        Assert.True(allocating.Count * 10 <= warm, said);
        Assert.True(bytes <= warm * 100, said);
    }

    protected override void ResetProcessState()
    {
        base.ResetProcessState();
        GameController.countShowHelp = 0;
        LevelManager.instance = null;
        Reachout.Game.audio.MusicController.instance = null;
        FixedJoystick.instance = null;
        HandControl.instance = null;
        Reachout.Game.analytics.EventController.sent.Clear();
    }
}
