/*
 * Measures through two callbacks that the desktop host makes for each frame: Finished, while the
 * picture can still be copied, and Drawn, once the frame is done. Drawn times the game frame,
 * draws and times a floor frame, then calls Advance, which moves through a queue of scenes. Each
 * scene is opened, left to settle, measured and reported before the next one is taken. The settle
 * counter, the scene name and the per-scene lists are shared by all these steps, so Report must
 * run before Next clears them.
 */
using System.Diagnostics;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Game;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.DesktopBench;

/// <summary>
/// Game frames against floor frames in one window, one scene after another: the menu, the level
/// select, the shop, then the three busiest shipped levels played by the bot. Each game frame is
/// followed by a floor frame showing a recent picture of the game (copied every
/// <see cref="CopyEvery"/> game frames; the frame that copies is not counted). Prints one line a scene.
/// </summary>
public sealed class SceneBench
{
    private const int CopyEvery = 30;
    private const int SettleFrames = 60;

    private readonly DesktopHost _host;
    private readonly int _pairs;
    private readonly string? _shots;
    private readonly FairFloor _floor = new();
    private readonly Queue<(string Name, Action Open)> _plan = new();
    private readonly List<double> _game = new();
    private readonly List<double> _bare = new();
    private string _scene = "";
    /// <summary>
    /// Above 0 it counts settling frames down, at 0 the scene is being measured, and -1 means no
    /// scene is open yet or all are done.
    /// </summary>
    private int _settle = -1;
    private bool _copying;
    /// <summary>
    /// Set by any scene load and cleared while settling, so it is true during measuring only if the
    /// game has since moved on, for example when the bot finishes a level.
    /// </summary>
    private bool _leftScene;
    /// <summary>
    /// Timestamp taken at the end of Drawn, so a game frame's time leaves out the floor frame
    /// before it; 0 until the first frame has been drawn.
    /// </summary>
    private long _frameStart;
    private int _framesInScene;
    /// <summary>
    /// -1 means the scene's baseline has not been taken yet.
    /// </summary>
    private long _missesAtStart;

    private SceneBench(DesktopHost host, int pairs, string? shots)
    {
        _host = host;
        _pairs = pairs;
        _shots = shots;
        var world = host.World;
        world.Scenes.SceneLoaded += name =>
        {
            _leftScene = true;
            if (name == Mode1Scene.Name) world.Build(() => new Engine.Scene.GameObject("AutoPlayer").AddComponent<AutoPlayer>());
        };
        _plan.Enqueue(("menu", () => { }));
        _plan.Enqueue(("level-select", () => MenuController.instance.BtnSelectLevel()));
        // Closes the level select that the step before opened, then opens the shop over the same
        // menu.
        _plan.Enqueue(("shop", () =>
        {
            MenuController.instance.selectLevel?.CloseMe();
            MenuController.instance.BtnShop(0);
        }));
        foreach (var n in BusiestLevels(3))
            _plan.Enqueue(($"level-{n}", () =>
            {
                Datacontroller.instance!.saveData.currentLevel = n - 1;
                world.Scenes.LoadNow(Mode1Scene.Name);
            }));
    }

    public static int Run(int pairs, string? shots)
    {
        var data = Directory.CreateTempSubdirectory("reachout-bench-");
        try
        {
            // Assigned in configure and read in finished, hence the null check there if configure
            // never got that far.
            SceneBench? bench = null;
            return DesktopApp.Run(["--data-dir", data.FullName, "--reset"], configure: h =>
            {
                h.Unthrottled = true;
                bench = new SceneBench(h, pairs, shots);
                h.FrameFinished = bench.Finished;
                h.FrameDrawn = bench.Drawn;
            }, finished: _ => bench?._floor.Dispose());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Shipped level numbers with the most pieces (obstacles, targets, hazards, shooters, decor).</summary>
    public static IEnumerable<int> BusiestLevels(int count) =>
        Enumerable.Range(1, Directory.GetFiles(ContentPaths.Levels, "level*.json").Length)
            .Select(n => (n, level: LevelFileReader.ReadFile(Path.Combine(ContentPaths.Levels, $"level{n}.json"))))
            .OrderByDescending(l => l.level.Obstacles.Count + l.level.Targets.Count + l.level.Hazards.Count + l.level.Shooters.Count + l.level.Decor.Count)
            .Take(count).Select(l => l.n).OrderBy(n => n);

    private bool Measuring => _settle == 0 && _scene != "";

    private readonly List<double> _untilShown = new();

    private void Finished(int frame)
    {
        // Time from the end of the last Drawn to this point, before the present. Copy frames are
        // left out here as they are from the game times.
        if (Measuring && _frameStart != 0 && _framesInScene % CopyEvery != 0) _untilShown.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        // Frames 0, 30, 60 and so on copy the picture. Frame 0 is among them so that the floor
        // shows this scene from its first pair; only that frame is saved as a PNG.
        _copying = Measuring && _framesInScene % CopyEvery == 0;
        if (_copying) _floor.Capture(_shots is null || _framesInScene > 0 ? null : Path.Combine(_shots, $"{_scene}.png"));
        if (Measuring) _framesInScene++;
    }

    private void Drawn(int frame)
    {
        var now = Stopwatch.GetTimestamp();
        if (Measuring && !_copying && _frameStart != 0) _game.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        // Floor frames are drawn after copy frames too, so this list can hold more entries than
        // the game's.
        if (Measuring && _floor.HasPicture)
        {
            var t = Stopwatch.GetTimestamp();
            _floor.DrawFrame();
            _bare.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        // Runs after both timings and before the new start time, so the cost of opening a scene
        // falls into neither.
        Advance();
        _frameStart = Stopwatch.GetTimestamp();
    }

    private void Advance()
    {
        if (_scene == "")
        {
            // The loading screen hands over to the menu by itself.
            if (MenuController.instance == null) return;
            Next();
            return;
        }
        // Clearing the flag on each settling frame drops the load that opening the scene itself
        // caused.
        if (_settle > 0)
        {
            _settle--;
            _leftScene = false;
            return;
        }
        // Reached first after the scene's opening copy frame, so cache misses up to then do not
        // count against the scene.
        if (_missesAtStart < 0)
        {
            _missesAtStart = Misses;
            _madeAtStart = Still?.Made ?? 0;
        }
        // A scene ends with enough game frames or as soon as the game leaves it, so a short level
        // may report fewer than asked.
        if (_game.Count < _pairs && !_leftScene) return;
        Report();
        Next();
    }

    private void Next()
    {
        if (!_plan.TryDequeue(out var step))
        {
            _host.Quit();
            _scene = "done";
            // Keeps Measuring false although the scene name is no longer empty.
            _settle = -1;
            return;
        }
        _scene = step.Name;
        _game.Clear();
        _bare.Clear();
        _untilShown.Clear();
        _framesInScene = 0;
        _missesAtStart = -1;
        // Opened after the lists and counters are reset; the settling count then starts from the
        // opened scene.
        step.Open();
        _settle = SettleFrames;
    }

    private long Misses => (_host.Painter as FramePainter)?.Pictures.Misses ?? 0;

    private StillLayer? Still => (_host.Painter as FramePainter)?.Still;
    private long _madeAtStart;

    private void Report()
    {
        var pictures = (_host.Painter as FramePainter)?.Pictures;
        // NaN, not 0, when nothing was measured, so an empty scene cannot pass for a fast one.
        var g = _game.Count > 0 ? _game.Average() : double.NaN;
        var b = _bare.Count > 0 ? _bare.Average() : double.NaN;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"scene {_scene}: game {g:0.00} ms, floor {b:0.00} ms, ratio {g / b:0.00} ({_game.Count} frames, game p95 {P95(_game):0.00} ms, of which stepped and drawn before the present {(_untilShown.Count > 0 ? _untilShown.Average() : 0):0.00} ms, picture misses {(Misses - _missesAtStart) * 100.0 / Math.Max(1, _framesInScene):0.0} per 100 frames, {pictures?.Count} pictures in {pictures?.BytesHeld / 1048576.0:0} MB; still pictures hold {Still?.Held} of {Still?.Items} items, made {Still?.Made - _madeAtStart} times)"));
    }

    private static double P95(List<double> xs)
    {
        if (xs.Count == 0) return double.NaN;
        var sorted = xs.Order().ToList();
        // Nearest rank: of 10 values, Ceiling(9.5) - 1 = index 9, the largest.
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(sorted.Count * 0.95) - 1)];
    }
}
