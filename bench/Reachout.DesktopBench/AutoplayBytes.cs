using Reachout.Bench;
using Reachout.Desktop.Hosting;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.DesktopBench;

/// <summary>
/// Managed bytes the window allocates a frame while the bot plays every shipped level in turn
/// (catches, gifts, take-ins, wins, losses, result panels, ads), counting frames once a level is
/// warm: not the frame that loads a scene nor the one after (the level's first frame). Frames step
/// 1/60 s each, so the run goes as fast as the window draws.
/// </summary>
public static class AutoplayBytes
{
    private const int WarmFrames = 2;
    private const int Shown = 12;

    public static int Run(int? maxFrames)
    {
        var data = Directory.CreateTempSubdirectory("reachout-bench-");
        long warmBytes = 0, warmFrames = 0, allocating = 0, last = 0, saveFrames = 0, saveBytes = 0, saves = 0;
        var loadedAt = 0;
        var played = new HashSet<int>();
        var seen = new List<string>();
        var byScene = new Dictionary<string, (long Bytes, long Frames)>();
        var done = false;
        using var sampler = new AllocationSampler();
        try
        {
            return DesktopApp.Run(["--autoplay", "--reset", "--data-dir", data.FullName], configure: h =>
            {
                h.Unthrottled = true;
                h.FixedFrameSeconds = 1f / 60;
                h.World.Scenes.SceneLoaded += name =>
                {
                    loadedAt = h.FramesDrawn + 1;
                    if (name != Mode1Scene.Name || Datacontroller.instance is not { } dc) return;
                    // Every level has been played once this load comes after the last one.
                    if (played.Count >= dc.levelData.maxCount) done = true;
                    played.Add(dc.saveData.currentLevel);
                };
                h.FrameDrawn = n =>
                {
                    var now = GC.GetAllocatedBytesForCurrentThread();
                    var bytes = now - last;
                    sampler.On = n > loadedAt + WarmFrames - 2 && loadedAt > 0;
                    var saved = h.World.Store.SavesCompleted != saves;
                    saves = h.World.Store.SavesCompleted;
                    FrameMarks.Log.FrameEnd(n, !saved && n > loadedAt + WarmFrames - 1 && loadedAt > 0 ? 1 : 0, bytes);
                    if (saved && n > loadedAt + WarmFrames - 1 && loadedAt > 0)
                    {
                        // A frame that writes the save is counted apart.
                        saveFrames++;
                        saveBytes += bytes;
                    }
                    else if (n > loadedAt + WarmFrames - 1 && loadedAt > 0)
                    {
                        warmBytes += bytes;
                        warmFrames++;
                        var scene = h.World.Scenes.ActiveSceneName;
                        var (b, f) = byScene.GetValueOrDefault(scene);
                        byScene[scene] = (b + bytes, f + 1);
                        if (bytes > 0 && allocating++ < Shown)
                            seen.Add($"frame {n} ({n - loadedAt} after the scene's load, level {Datacontroller.instance?.saveData.currentLevel + 1}): {bytes} B");
                    }
                    if (done || n >= maxFrames) h.Quit();
                    // From here on: what this count itself made (its notes) is not the next frame's.
                    FrameMarks.Log.BenchDone(n);
                    last = GC.GetAllocatedBytesForCurrentThread();
                };
            }, finished: h =>
            {
                Console.WriteLine($"levels played {played.Count}, frames {h.FramesDrawn}, warm frames {warmFrames}, frames that allocated {allocating}");
                foreach (var s in seen) Console.WriteLine("  " + s);
                foreach (var (scene, (b, f)) in byScene) Console.WriteLine(FormattableString.Invariant($"  scene {scene}: {b / (double)Math.Max(1, f):0.0} B a warm frame over {f} frames"));
                foreach (var s in sampler.Top(15)) Console.WriteLine("  sampled: " + s);
                Console.WriteLine(FormattableString.Invariant($"frames that save {saveFrames}, {saveBytes / (double)Math.Max(1, saveFrames) / 1024:0.0} KB each"));
                Console.WriteLine(FormattableString.Invariant($"bytes-per-frame {warmBytes / (double)Math.Max(1, warmFrames):0.0}"));
            });
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
