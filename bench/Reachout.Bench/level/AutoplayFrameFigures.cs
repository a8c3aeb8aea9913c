/*
 * Drives a headless host frame by frame on one thread and sorts what each frame cost into running
 * totals. A SceneLoaded handler sets flags that the measuring loop reads after each frame: one
 * tells load frames from ordinary ones, the other ends the run. Each pass takes readings, runs one
 * frame, reads again and only then does its bookkeeping, so the bookkeeping stays out of the
 * figures. The totals become three printed lines, and the temporary data folder is deleted even
 * when the run throws.
 */
using System.Diagnostics;
using System.Globalization;
using Reachout.Engine.Hosting;
using Reachout.Game;
using Reachout.Game.boot;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Bench.level;

/// <summary>
/// Headless frames of the whole game while the bot plays every shipped level in turn (as the
/// desktop's autoplay does: popups, results and the stand-in ads between levels), each frame
/// timed: median, 99th percentile and longest, not counting the frames that load a scene. Run
/// with <c>-- frames</c>; prints one line.
/// </summary>
public static class AutoplayFrameFigures
{
    public static int Run()
    {
        var data = Directory.CreateTempSubdirectory("reachout-bench-");
        try
        {
            var host = new HeadlessHost(540, 960);
            var world = host.World;
            world.Store = new Reachout.Engine.Storage.KeyValueStore(Path.Combine(data.FullName, "store.json"));
            var options = new BootOptions { DataDir = data.FullName, LocalServices = true, Autoplay = true };
            GameBoot.Install(world, options);
            var loaded = false;
            var played = new HashSet<int>();
            var done = false;
            // The loop clears loaded before each frame, so a load inside that frame marks it as a
            // load frame. The handler must be attached before the first LoadNow.
            world.Scenes.SceneLoaded += name =>
            {
                loaded = true;
                if (name != Mode1Scene.Name) return;
                // Tested before the level is added, so the run ends on the gameplay load that
                // follows the last new level. With three levels, loads one to three see 0, 1 and 2
                // played, and the next sees 3. Replays add nothing to the set.
                done |= played.Count >= Datacontroller.instance!.levelData.maxCount;
                played.Add(Datacontroller.instance.saveData.currentLevel);
            };
            world.Scenes.LoadNow(GameBoot.StartScene(world, options));
            DataParam.timeDelayShowAds = 0;

            // Room for 262,144 frames up front, so the list need not grow and copy itself in an
            // ordinary run.
            var times = new List<double>(1 << 18);
            var loads = new List<double>();
            long warmFrames = 0, warmBytes = 0, saveFrames = 0, saveBytes = 0, allocating = 0, allocatingLater = 0;
            var saves = world.Store.SavesCompleted;
            // Starts true because the start scene was loaded just above, which makes the loop's
            // first frame that scene's first.
            var afterLoad = true;
            var sceneFrame = 0;
            (double Us, bool Saved, int Gen0, int Gen1, int Gen2, string Where, double JitMs, long Jitted) longest = default;
            // The frame limit grows with progress: 3,600 frames before any level is recorded,
            // 7,200 once one is. A bot stuck on a level therefore ends the run instead of hanging
            // it.
            for (var guard = 0; !done && guard < 3600 * (played.Count + 1); guard++)
            {
                loaded = false;
                var gcs = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
                var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
                var jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                // The clock is read last before the frame and first after it, so the other counter
                // readings are not timed.
                var t = Stopwatch.GetTimestamp();
                host.Frame();
                var us = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                (loaded ? loads : times).Add(us);
                // Bytes of warm frames: not a frame that loads a scene nor the scene's first frame;
                // a frame that writes the save is counted apart.
                var saved = world.Store.SavesCompleted != saves;
                saves = world.Store.SavesCompleted;
                // The event carries 1 only for frames that also enter the warm totals below, so a
                // trace can be filtered to the same frames.
                FrameMarks.Log.FrameEnd(guard, !loaded && !afterLoad && !saved ? 1 : 0, bytes);
                if (!loaded && !afterLoad)
                {
                    if (saved) { saveFrames++; saveBytes += bytes; }
                    else
                    {
                        warmFrames++;
                        warmBytes += bytes;
                        if (bytes > 0) allocating++;
                        // Counts only once a second level has begun, which separates lasting
                        // allocations from first-use ones.
                        if (bytes > 0 && played.Count > 1) allocatingLater++;
                    }
                }
                // The description is built only when a frame beats the longest so far, after the
                // byte count was taken. Collections and compiled methods are differences from the
                // readings before the frame.
                if (!loaded && us > longest.Us)
                    longest = (us, saved, GC.CollectionCount(0) - gcs.Item1, GC.CollectionCount(1) - gcs.Item2, GC.CollectionCount(2) - gcs.Item3,
                        $"{world.Scenes.ActiveSceneName} at level {Datacontroller.instance?.saveData.currentLevel + 1}, frame {sceneFrame + 1} after the scene loaded",
                        (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
                        System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted);
                // Raised after the report above, which is why that text adds 1: the frame right
                // after a load still sees 0 and is called frame 1.
                sceneFrame = loaded ? 0 : sceneFrame + 1;
                afterLoad = loaded;
                // Closes the loop's own bookkeeping in the trace, so its allocations do not fall
                // into the next frame's span.
                FrameMarks.Log.BenchDone(guard);
            }
            times.Sort();
            // Nearest-rank percentile, which needs the sorted list: of 5 frames the median is
            // Ceiling(2.5) - 1 = index 2, the middle one.
            double At(double q) => times[(int)Math.Min(times.Count - 1, Math.Ceiling(times.Count * q) - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless frames over {played.Count} levels: median {At(0.5):0} us, p99 {At(0.99):0} us, longest {times[^1]:0} us ({times.Count} frames; {loads.Count} scene loads, longest {loads.DefaultIfEmpty().Max() / 1000:0.0} ms)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless bytes-per-frame {warmBytes / (double)Math.Max(1, warmFrames):0.00} over {warmFrames} warm frames ({allocating} allocate, {allocatingLater} of them after the first level); {saveFrames} frames that save, {saveBytes / (double)Math.Max(1, saveFrames) / 1024:0.0} KB each"));
            // What the longest frame did: whether it wrote the save, and the collections run in it.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless longest frame {longest.Us / 1000:0.0} ms: {longest.Where}, {(longest.Saved ? "writes the save" : "no save")}, collections in it gen0 {longest.Gen0}, gen1 {longest.Gen1}, gen2 {longest.Gen2}; {longest.Jitted} methods compiled in it, {longest.JitMs:0.0} ms"));
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
