using System.Diagnostics;
using Raylib_cs;
using Reachout.Desktop.Audio;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Input;
using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Runs a world in a raylib window: a real clock at the world's target frame rate (at most 60), the
/// mouse as the finger, Esc as the back button, F11 for full screen, letter keys as the game's
/// shortcuts, and the world drawn each frame; the window opens where it last stood. Closing the
/// window, the game's own quit, a quit signal or the end of --frames all leave through the same
/// path: focus lost, then quit, so the game saves as it would on a phone.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>
    /// The window's settings (benchmarks open their yardstick windows with the same). No
    /// multisampling: every edge the game draws is feathered or comes from a picture, and under
    /// software rendering four samples a pixel cost every layer four times the writes.
    /// </summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    private readonly Task<World> _making;
    private World _world = null!;
    private readonly DesktopOptions _options;
    private readonly FramePacer _pacer = new();
    private readonly MouseFinger _finger = new();
    private readonly QuitSignal _quit = new();
    private IAudioDevice? _audio;
    private IFramePainter? _painter;
    private FontSet? _fonts;
    private bool _windowOpen;
    private WindowKeeper? _window;
    private bool _hadFocus;
    private bool _focused = true;
    private readonly Stopwatch _sinceFirstFrame = new();

    public DesktopHost(World world, DesktopOptions options)
        : this(Task.FromResult(world), options)
    {
    }

    /// <summary>A host for a world still being made on another thread: boot waits for it while the window opens.</summary>
    public DesktopHost(Task<World> making, DesktopOptions options)
    {
        _making = making;
        _options = options;
    }

    /// <summary>Milliseconds from process start to the end of the first drawn frame.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Seconds from the end of the first frame to the end of the last (frame times after start-up).</summary>
    public double SecondsAfterFirstFrame => _sinceFirstFrame.Elapsed.TotalSeconds;

    /// <summary>Called after each drawn frame with the count so far (benchmarks read figures here).</summary>
    public Action<int>? FrameDrawn { get; set; }

    /// <summary>Called with the count so far once a frame is drawn but before it is shown (benchmarks copy the picture here).</summary>
    public Action<int>? FrameFinished { get; set; }

    /// <summary>What draws the frames (set once the window is open).</summary>
    public IFramePainter? Painter => _painter;

    /// <summary>The world the window runs.</summary>
    public World World => _making.Result;

    /// <summary>When set, each frame stands for this many seconds whatever the clock says (benchmarks that play ahead of real time).</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Asks the loop to leave after this frame, the way a closed window does.</summary>
    public void Quit() => _quit.Request();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Whether frames follow each other at once instead of at the target rate (for benchmarks).</summary>
    public bool Unthrottled
    {
        get => !_pacer.Throttle;
        set => _pacer.Throttle = !value;
    }

    /// <summary>
    /// Opens the window and meanwhile, on another thread, the sound device and boot (game install
    /// and first scene); then loops, and returns the exit code.
    /// </summary>
    public int Run(Action boot, Func<FontSet, IFramePainter>? painter = null)
    {
        LargeBlocksToSystem.Apply();
        // Finding the face and rasterising its glyphs takes longer than opening the window: it runs meanwhile.
        var fontFile = Task.Run(() => FontSet.Rasterise(FontFinder.Find()));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(WindowFlags);
        var folder = KeyValueStore.ResolveDataFolder(_options.DataDir);
        var remembered = WindowMemory.Load(folder);
        var (width, height) = WindowKeeper.OpeningSize(_options, remembered);
        var booted = StartBoot(boot, width, height, fontFile);
        Raylib.InitWindow(width, height, "Reachout");
        if (!Raylib.IsWindowReady())
        {
            WaitQuietly(booted);
            Console.Error.WriteLine("reachout: no display: the window could not be opened.");
            return DesktopApp.NoDisplayExitCode;
        }
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        _window = WindowKeeper.Restore(folder, remembered);

        try
        {
            booted.GetAwaiter().GetResult();
        }
        catch (StartRefusedException e)
        {
            return e.ExitCode;
        }
        // A world that could not be made has no crash report to write: its failure leaves as it came.
        catch (Exception e) when (_world is not null)
        {
            return Crashed(e);
        }
        _fonts = FontSet.Load(fontFile.Result);
        _painter = painter?.Invoke(_fonts) ?? new FramePainter(_fonts);
        // From here on the world is touched from this thread only.
        _world.MakeCurrent();
        // Each scene after the one boot loaded is prepared for drawing as it loads.
        _world.Scenes.SceneLoaded += _ => _painter.SceneLoaded(_world);
        if (_fonts.Source == "raylib") _world.Log.Warning("no TrueType font found through fontconfig: using raylib's own face");
        UpdateScreenSize();
        return Loop();
    }

    /// <summary>
    /// Opens the sound device and runs boot on a thread of their own while this one opens the
    /// window: neither needs the window, and the world is not touched here until they are done.
    /// Boot sees the size the window opens at; the first frame reads the window's own. Then the
    /// first screen's letters are drawn for its small text face.
    /// </summary>
    private Task StartBoot(Action boot, int width, int height, Task<FontSet.Prepared?> fontFile) => Task.Factory.StartNew(() =>
    {
        _quit.Listen();
        // The device needs no world: the world is still being made meanwhile.
        _audio = RaylibAudioDevice.Open(line => World.Log.Info(line));
        _world = _making.Result;
        _world.MakeCurrent();
        _world.Audio = _audio;
        var opening = Viewport.Fit(width, height);
        _world.ScreenWidth = opening.Width;
        _world.ScreenHeight = opening.Height;
        boot();
        // A face that could not be prepared is reported by the window's thread, which loads it.
        try { fontFile.Wait(); }
        catch (AggregateException) { return; }
        fontFile.Result?.RasteriseFirst(TextsShown());
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private IEnumerable<string> TextsShown()
    {
        var texts = new List<Text>();
        _world.FindObjectsOfType(texts, includeInactive: true);
        return texts.Select(t => t.Content);
    }

    // The window never opened: that is the news, whatever boot made of it meanwhile.
    private static void WaitQuietly(Task task)
    {
        try { task.Wait(); }
        catch (AggregateException) { }
    }

    /// <summary>The random player of --monkey, fed in place of the mouse; null for the mouse.</summary>
    public Monkey? Monkey { get; set; }

    private int Loop()
    {
        var exit = 0;
        while (true)
        {
            if (_quit.Requested || _world.Device.QuitRequested || Raylib.WindowShouldClose()) break;
            bool last;
            try
            {
                last = Frame(ref exit);
            }
            catch (Exception e)
            {
                _sinceFirstFrame.Stop();
                return Crashed(e);
            }
            if (last) break;
        }
        _sinceFirstFrame.Stop();
        Leave();
        return exit;
    }

    /// <summary>Input, one world step, drawing; true when it was the last frame asked for.</summary>
    private bool Frame(ref int exit)
    {
        HandleKeys();
        HandleFocus();
        _window!.Track();
        var viewport = UpdateScreenSize();
        if (Monkey is { } monkey)
        {
            monkey.Feed(_world, viewport);
            viewport = UpdateScreenSize();
        }
        else _finger.Feed(_world, viewport);

        // A game paused out of focus needs only a few frames a second to notice focus coming back.
        var dt = _pacer.NextFrame(_world.Time.Paused ? FramePacer.PausedFrameRate : _world.Settings.TargetFrameRate);
        if (FixedFrameSeconds is { } stands) dt = stands;
        _world.Step(dt);
        _audio!.Update();

        var last = _options.Frames is { } n && FramesDrawn + 1 >= n;
        Raylib.BeginDrawing();
        _painter!.Paint(_world, viewport);
        if (last && _options.Screenshot is { } file && !Screenshot.Save(file)) exit = 1;
        FrameFinished?.Invoke(FramesDrawn + 1);
        Raylib.EndDrawing();
        FramesDrawn++;
        if (FramesDrawn == 1)
        {
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _sinceFirstFrame.Restart();
        }
        FrameDrawn?.Invoke(FramesDrawn);
        return last;
    }

    // An exception that escapes a frame: a report in the data folder, progress saved, a short word.
    private int Crashed(Exception e)
    {
        Console.Error.WriteLine(CrashReport.Handle(_world, e, FramesDrawn));
        return CrashReport.ExitCode;
    }

    private Viewport UpdateScreenSize()
    {
        var v = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _world.ScreenWidth = v.Width;
        _world.ScreenHeight = v.Height;
        return v;
    }

    private void HandleKeys()
    {
        // The queue keeps a press released within the same frame, which the key state misses.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape) _world.BackButton.Press();
            else if (key == KeyboardKey.F11) ToggleFullscreen();
            // Letter keys are the game's shortcuts (raylib numbers them by their capital letter).
            else if (key is >= KeyboardKey.A and <= KeyboardKey.Z) _world.Shortcuts.Press((char)key);
        }
    }

    private static void ToggleFullscreen()
    {
        // Borderless full screen keeps the desktop's resolution; the game letterboxes inside it.
        Raylib.ToggleBorderlessWindowed();
    }

    // Focus is only reported once the window has had it: a virtual display may never give it.
    private void HandleFocus()
    {
        var focused = Raylib.IsWindowFocused();
        if (!_hadFocus)
        {
            _hadFocus = focused;
            return;
        }
        if (focused == _focused) return;
        _focused = focused;
        if (!focused) _finger.Cancel(_world);
        _world.SendApplicationFocus(focused);
    }

    private void Leave()
    {
        _window?.Remember();
        _world.SendApplicationFocus(false);
        _world.SendApplicationQuit();
    }

    public void Dispose()
    {
        _quit.Dispose();
        _painter?.Dispose();
        (_audio as IDisposable)?.Dispose();
        _fonts?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
