using Reachout.Game.boot;
using Reachout.Game.state;
using Reachout.Game.ui;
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
            done |= played.Count >= Datacontroller.instance!.levelData.maxCount;
            played.Add(Datacontroller.instance.saveData.currentLevel);
        };
        World.Scenes.LoadNow(GameBoot.StartScene(World, options));
        DataParam.timeDelayShowAds = 0;

        var allocating = new List<string>();
        long warm = 0, bytes = 0, saveFrames = 0, saveBytes = 0;
        var saves = World.Store.SavesCompleted;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A generous bound on play (about a minute of play a level) so a stuck run ends.
        for (var guard = 0; !done && guard < 3600 * (played.Count + 1); guard++)
        {
            frame++;
            Host.Frame();
            var after = GC.GetAllocatedBytesForCurrentThread();
            var saved = World.Store.SavesCompleted != saves;
            saves = World.Store.SavesCompleted;
            if (frame > loadedAt + 1 && saved)
            {
                // Writing the records at a save point (a level's end, a reward) is measured apart.
                saveFrames++;
                saveBytes += after - before;
            }
            else if (frame > loadedAt + 1)
            {
                warm++;
                bytes += after - before;
                if (after > before) allocating.Add($"level {Datacontroller.instance!.saveData.currentLevel + 1}, frame {frame - loadedAt} of the scene: {after - before} B");
            }
            before = GC.GetAllocatedBytesForCurrentThread();
        }
        Assert.True(done, $"the bot stopped at level {Datacontroller.instance!.saveData.currentLevel + 1}");
        // Not yet nothing: a loss, a catch, the result panel and leaving it still make a little
        // each (their routines and texts). Held here: at most one warm frame in fifteen allocates,
        // and little; a save point's frame, which writes the records, at most 48 KB.
        var said = $"{allocating.Count} of {warm} warm frames allocated, {bytes / (double)warm:0.0} B a frame; {saveFrames} frames saved, {saveBytes / (double)Math.Max(1, saveFrames):0} B each:\n" + string.Join("\n", allocating.Take(30));
        Assert.True(allocating.Count * 15 <= warm, said);
        Assert.True(bytes <= warm * 40, said);
        Assert.True(saveBytes <= saveFrames * 48 * 1024, said);
    }
}
