namespace Reachout.Engine.Scene;

/// <summary>
/// Scenes by name, each a builder that makes the scene's root objects. A load switches scenes at
/// the end of a frame: every root not marked to survive is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly World _world;
    private string? _pendingImmediate;
    private AsyncOperation? _pendingAsync;

    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    internal SceneManager(World world) => _world = world;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Scenes loaded so far (a scene loaded again counts again).</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        EnsureKnown(name);
        _pendingImmediate = name;
    }

    public AsyncOperation LoadSceneAsync(string name)
    {
        EnsureKnown(name);
        _pendingAsync = new AsyncOperation(name);
        return _pendingAsync;
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
    }

    /// <summary>Called by the world at the end of each frame.</summary>
    /// <returns>whether a new scene was switched in</returns>
    internal bool EndOfFrame()
    {
        if (_pendingImmediate is { } name)
        {
            _pendingImmediate = null;
            Switch(name);
            return true;
        }
        var op = _pendingAsync;
        if (op is null) return false;
        if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + 0.9f / Math.Max(1, AsyncLoadFrames));
        else if (op.AllowSceneActivation)
        {
            _pendingAsync = null;
            Switch(op.SceneName);
            op.Finish();
            return true;
        }
        return false;
    }

    /// <summary>Builds a scene at once, replacing the current one (for hosts at start and tests).</summary>
    public void LoadNow(string name)
    {
        EnsureKnown(name);
        Switch(name);
    }

    private void Switch(string name)
    {
        _world.DestroySceneObjects();
        ActiveSceneName = name;
        LoadCount++;
        _world.Build(_builders[name]);
        // The interface walk a press makes, once while the scene loads: the first type checks of
        // the scene's components (which fill the runtime's cast cache) come here, not in play.
        _world.Pointer.Events.HitTest(new System.Numerics.Vector2(float.MinValue));
        SceneLoaded?.Invoke(name);
    }
}
