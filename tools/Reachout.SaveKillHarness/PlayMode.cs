using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game;
using Reachout.Game.boot;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.SaveKillHarness;

/// <summary>
/// The game as the harness kills it: headless, the level bot playing level after level on a data
/// folder, through the game's own save path. Says on stdout "ready" once playing, "saved H C" after
/// each save has returned (H the highest level, C the coins of the saved record) and "end H C" for a
/// level that ended (won or lost) in a frame whose save has returned.
/// </summary>
public static class PlayMode
{
    /// <summary>Exit code when a level ended in a frame that saved nothing.</summary>
    public const int UnsavedLevelEnd = 4;

    public static int Run(string folder)
    {
        using var folderLock = DataFolderLock.Acquire(folder);
        var world = new World();
        world.Store = KeyValueStore.OpenInFolder(folder);
        var host = new HeadlessHost(world: world);
        var boot = new BootOptions { DataDir = folder, Autoplay = true, LocalServices = true };
        GameBoot.Install(world, boot);
        world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
        Say("ready");

        var saves = world.Store.SavesCompleted;
        LevelManager? level = null;
        var decided = false;
        while (true)
        {
            if (host.GuardedFrame() is { } crash)
            {
                Console.Error.WriteLine(crash);
                return CrashReport.ExitCode;
            }
            var saved = world.Store.SavesCompleted != saves;
            saves = world.Store.SavesCompleted;
            var progress = Progress(world);
            if (saved) Say("saved " + progress.Line());

            if (LevelManager.instance != level)
            {
                level = LevelManager.instance;
                decided = false;
            }
            if (!level.IsAlive() || decided || level._stateLevel == Statelevel.begin) continue;
            decided = true;
            if (!saved)
            {
                Console.Error.WriteLine($"level {Datacontroller.instance!.saveData.currentLevel + 1} ended ({level._stateLevel}) and nothing was saved in that frame");
                return UnsavedLevelEnd;
            }
            Say("end " + progress.Line());
        }
    }

    private static SavedProgress Progress(World world)
    {
        // The store holds in memory exactly what its last save wrote.
        SavedProgress.TryRead(world.Store.GetString(DataParam.SAVEDATA), out var progress);
        return progress;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
