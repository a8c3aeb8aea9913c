using Reachout.Engine.Input;
using Reachout.Engine.Physics;
using Reachout.Engine.Platform;
using Reachout.Engine.Storage;
using Reachout.Engine.Time;

namespace Reachout.Engine.Scene;

/// <summary>
/// One running engine: the object tree, the clock, routines, physics, input, scenes, resources and
/// the main-thread dispatcher. Hosts create it and call <see cref="Step"/> once a frame; it becomes
/// <see cref="Current"/> for the code it runs.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _threadCurrent;
    private static World? _current;

    internal readonly List<Transform> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Component> _pendingAwake = new();
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private int _buildDepth;

    public World()
    {
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this);
        Dispatcher = new MainThreadDispatcher();
        Settings = new EngineSettings();
        Log = new EngineLog(Settings);
        MakeCurrent();
        Physics = new PhysicsWorld2D();
        Pointer = new PointerInput();
    }

    /// <summary>The world whose code is running. Set by the host that owns it.</summary>
    public static World Current =>
        _threadCurrent ?? _current ?? throw new InvalidOperationException("no engine world is running");

    public static bool HasCurrent => (_threadCurrent ?? _current) is not null;

    public void MakeCurrent()
    {
        _current = this;
        _threadCurrent = this;
    }

    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public EngineSettings Settings { get; }
    public EngineLog Log { get; }
    public PhysicsWorld2D Physics { get; }
    public PointerInput Pointer { get; }

    /// <summary>The player's saved strings; in memory until the host gives one kept in a file.</summary>
    public KeyValueStore Store { get; set; } = new();

    /// <summary>Screen size in pixels, set by the host.</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    /// <summary>Roots of the object tree in sibling order (scene objects and survivors alike).</summary>
    public IReadOnlyList<Transform> Roots => _roots;

    /// <summary>
    /// Runs one frame: platform reports, pointer events, fixed steps (each: FixedUpdate, physics step,
    /// contact callbacks), Update, routines, LateUpdate, end-of-frame routines, deferred destroys,
    /// then a pending scene switch.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Dispatcher.Drain();
        Pointer.Dispatch();

        while (Time.TryTakeFixedStep())
        {
            RunPendingStarts();
            Time.InFixedStep = true;
            try
            {
                var n = _behaviours.Count;
                for (var i = 0; i < n; i++)
                {
                    var b = _behaviours[i];
                    if (b._started && b.IsActiveAndEnabled) b.FixedUpdate();
                }
                Physics.Step(Time.FixedDeltaTime);
                Physics.DispatchContacts();
            }
            finally { Time.InFixedStep = false; }
        }

        RunPendingStarts();
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b._started && b.IsActiveAndEnabled) b.Update();
        }
        Routines.StepFrame();
        count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b._started && b.IsActiveAndEnabled) b.LateUpdate();
        }
        Routines.StepEndOfFrame();
        FlushDestroys();
        // A scene switched in starts before the frame is drawn, so no frame shows it unstarted.
        if (Scenes.EndOfFrame()) RunPendingStarts();
    }

    /// <summary>
    /// Tells every active behaviour that the application gained or lost focus; unless the settings
    /// let it run in the background, the world pauses while out of focus and resumes with it.
    /// </summary>
    public void SendApplicationFocus(bool hasFocus)
    {
        MakeCurrent();
        if (!Settings.RunInBackground)
        {
            Time.Paused = !hasFocus;
            Audio.Muted = !hasFocus;
        }
        var n = _behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b._awoken && b.IsActiveAndEnabled) b.OnApplicationFocus(hasFocus);
        }
    }

    /// <summary>Tells every active behaviour that the application is quitting.</summary>
    public void SendApplicationQuit()
    {
        MakeCurrent();
        var n = _behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b._awoken && b.IsActiveAndEnabled) b.OnApplicationQuit();
        }
    }

    private void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                b._startQueued = false;
                if (b._started || !b.IsActiveAndEnabled) continue;
                b._started = true;
                b.InvokeStart();
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Runs a builder with wake-up held back until it returns, so Awake sees the whole tree.</summary>
    public void Build(Action builder)
    {
        MakeCurrent();
        _buildDepth++;
        try { builder(); }
        finally
        {
            _buildDepth--;
            if (_buildDepth == 0) FlushAwake();
        }
    }

    private void FlushAwake()
    {
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c._destroyed && c.GameObject.ActiveInHierarchy) Wake(c);
        }
        _pendingAwake.Clear();
    }
}
