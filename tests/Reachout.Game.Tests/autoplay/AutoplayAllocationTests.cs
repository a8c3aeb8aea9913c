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
    public void Warm_frames_allocate_nothing_once_the_first_level_has_been_played()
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

        // Frames of the first level played are told apart: in them the process meets its code and
        // the runtime's tables for the first time. So is the frame the more-games list arrives in
        // (read from a file and taken in on another thread, it may come after the first level).
        var firstLevel = new List<(string Where, long Bytes)>();
        var later = new List<(string Where, long Bytes)>();
        long warm = 0, bytes = 0, firstLevelBytes = 0, saveFrames = 0, saveBytes = 0, listBytes = 0;
        var saves = World.Store.SavesCompleted;
        var list = Datacontroller.instance?.getMoreGame;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A generous bound on play (about a minute of play a level) so a stuck run ends.
        for (var guard = 0; !done && guard < 3600 * (played.Count + 1); guard++)
        {
            frame++;
            Host.Frame();
            var after = GC.GetAllocatedBytesForCurrentThread();
            var saved = World.Store.SavesCompleted != saves;
            saves = World.Store.SavesCompleted;
            var arrived = Datacontroller.instance is { } dc && !ReferenceEquals(dc.getMoreGame, list);
            if (arrived) list = Datacontroller.instance!.getMoreGame;
            if (frame > loadedAt + 1 && arrived) listBytes += after - before;
            else if (frame > loadedAt + 1 && saved)
            {
                // Writing the records at a save point (a level's end, a reward) is measured apart.
                saveFrames++;
                saveBytes += after - before;
            }
            else if (frame > loadedAt + 1)
            {
                warm++;
                bytes += after - before;
                if (after > before)
                {
                    var where = ($"level {Datacontroller.instance!.saveData.currentLevel + 1}, {World.Scenes.ActiveSceneName} frame {frame - loadedAt}: {after - before} B", after - before);
                    if (played.Count <= 1)
                    {
                        firstLevel.Add(where);
                        firstLevelBytes += after - before;
                    }
                    else later.Add(where);
                }
            }
            before = GC.GetAllocatedBytesForCurrentThread();
        }
        Assert.True(done, $"the bot stopped at level {Datacontroller.instance!.saveData.currentLevel + 1}");
        var said = $"{firstLevel.Count + later.Count} of {warm} warm frames allocated ({later.Count} after the first level), {bytes / (double)warm:0.00} B a frame; "
            + $"{saveFrames} frames saved, {saveBytes / (double)Math.Max(1, saveFrames):0} B each:\n" + string.Join("\n", later.Concat(firstLevel).Select(f => f.Where));
        // Nothing, but for the runtime's own type-check caches, which grow their tables a few times a
        // process (the cast cache's 24 and 48 KB) when enough distinct pairs of types have been
        // checked, on whichever thread checks then: at most once in the first level and once after.
        // The frame the more-games list arrives in takes it already read.
        Assert.True(later.Count <= 1 && later.Sum(f => f.Bytes) <= 64 * 1024, said);
        Assert.True(firstLevel.Count <= 1 && firstLevelBytes <= 64 * 1024, said);
        Assert.True(listBytes <= 1024, said + $"\nthe more-games list's arrival: {listBytes} B");
        Assert.True(saveBytes * 2 <= saveFrames * 11 * 1024, said);
    }
}
