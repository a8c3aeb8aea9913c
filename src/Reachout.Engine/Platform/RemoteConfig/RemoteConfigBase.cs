namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// The value sets every remote configuration keeps: declared defaults, the last fetched answer
/// (not yet active) and the active values. Subclasses only say how a fetch gets its answer.
/// </summary>
public abstract class RemoteConfigBase : IRemoteConfig
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _lastAnswer;
    private DateTime _lastAnswerAt;
    private ConfigInfo _info = new(LastFetchStatus.Success, FetchFailureReason.Invalid);
    private bool _everFetched;
    private readonly MainThreadDispatcher? _activationQueue;
    private readonly IWallClock _clock;

    /// <param name="activationQueue">
    /// When given, a fetch-and-activate makes its values active on the main thread's next frame,
    /// as a device's service does once the current work is done; reads made right after starting
    /// it still see the values active before.
    /// </param>
    /// <param name="clock">Dates the answers for the cache; the machine's clock when not given.</param>
    protected RemoteConfigBase(MainThreadDispatcher? activationQueue = null, IWallClock? clock = null)
    {
        _activationQueue = activationQueue;
        _clock = clock ?? new SystemWallClock();
    }

    /// <summary>The clock that dates fetches and answers.</summary>
    protected IWallClock Clock => _clock;

    public ConfigInfo Info
    {
        get
        {
            lock (_gate) return _everFetched ? _info : new ConfigInfo(LastFetchStatus.Pending, FetchFailureReason.Invalid);
        }
    }

    /// <summary>The values active now, defaults excluded.</summary>
    public IReadOnlyDictionary<string, string> ActiveValues
    {
        get
        {
            lock (_gate) return new Dictionary<string, string>(_active);
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        lock (_gate)
        {
            _defaults.Clear();
            foreach (var (key, value) in defaults) _defaults[key] = value;
        }
        return Task.CompletedTask;
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var v)) return new ConfigValue(v);
            return new ConfigValue(_defaults.TryGetValue(key, out var d) ? d : "");
        }
    }

    /// <summary>How long an answer serves <see cref="FetchAndActivateAsync"/> before it asks the source again.</summary>
    public TimeSpan DefaultCacheExpiration { get; init; } = TimeSpan.FromHours(12);

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            _everFetched = true;
            if (_lastAnswer is not null && IsWithin(_lastAnswerAt, cacheExpiration))
            {
                _fetched = new Dictionary<string, string>(_lastAnswer);
                _info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid);
                return;
            }
            _info = new ConfigInfo(LastFetchStatus.Pending, FetchFailureReason.Invalid);
        }
        FetchAnswer answer;
        try
        {
            answer = await FetchCoreAsync().ConfigureAwait(false);
        }
        catch (Exception)
        {
            Finish(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error), null);
            throw;
        }
        Finish(answer.Info, answer.Values);
        if (answer.Info.LastFetchStatus == LastFetchStatus.Failure)
            throw new RemoteConfigFetchException(answer.Info.LastFetchFailureReason, answer.Problem);
    }

    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync(DefaultCacheExpiration).ConfigureAwait(false);
        if (_activationQueue is null) return Activate();
        var activated = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _activationQueue.Post(() => activated.TrySetResult(Activate()));
        return await activated.Task.ConfigureAwait(false);
    }

    /// <summary>Makes the last fetched answer active; false when there was nothing new.</summary>
    public bool Activate()
    {
        Dictionary<string, string> active;
        lock (_gate)
        {
            if (_fetched is null) return false;
            _active = _fetched;
            _fetched = null;
            active = new Dictionary<string, string>(_active);
        }
        OnActivated(active);
        return true;
    }

    /// <summary>Sets the active values directly, as a run that activated them earlier would have left them.</summary>
    protected void RestoreActive(IReadOnlyDictionary<string, string> values)
    {
        lock (_gate) _active = new Dictionary<string, string>(values);
    }

    /// <summary>Less than <paramref name="span"/> has passed since <paramref name="since"/>; a clock set back before it ends the span.</summary>
    protected bool IsWithin(DateTime since, TimeSpan span)
    {
        var passed = _clock.UtcNow - since;
        return passed >= TimeSpan.Zero && passed < span;
    }

    /// <summary>Gets one answer from the source; a thrown exception counts as an error failure.</summary>
    protected abstract Task<FetchAnswer> FetchCoreAsync();

    /// <summary>Called after values became active (off the main thread), for keeping them.</summary>
    protected virtual void OnActivated(IReadOnlyDictionary<string, string> active) { }

    private void Finish(ConfigInfo info, IReadOnlyDictionary<string, string>? values)
    {
        lock (_gate)
        {
            _info = info;
            if (info.LastFetchStatus != LastFetchStatus.Success || values is null) return;
            _fetched = new Dictionary<string, string>(values);
            _lastAnswer = new Dictionary<string, string>(values);
            _lastAnswerAt = _clock.UtcNow;
        }
    }
}
