namespace Reachout.Engine.Platform.Analytics;

/// <summary>
/// The attribution service of the desktop and of tests: events go to an <see cref="EventSink"/>,
/// from process start, started or not. Once started with a listener it reports an organic install.
/// The developer key is held in memory only, never written anywhere.
/// </summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly MainThreadDispatcher _dispatcher;
    private readonly EngineLog? _log;
    private IConversionListener? _conversions;

    public LocalAttribution(EventSink sink, MainThreadDispatcher dispatcher, EngineLog? log = null)
    {
        Sink = sink;
        _dispatcher = dispatcher;
        _log = log;
    }

    public EventSink Sink { get; }

    public IReadOnlyList<RecordedEvent> Events => Sink.Events;

    public bool DebugOutput { get; private set; }

    public bool Initialized { get; private set; }

    public bool Started { get; private set; }

    /// <summary>Whether a conversion listener was given at initialisation.</summary>
    public bool HasConversionListener => _conversions is not null;

    /// <summary>The key given at initialisation, for checks that it came from the settings.</summary>
    public string? DeveloperKey { get; private set; }

    public void SetDebugOutput(bool enabled) => DebugOutput = enabled;

    public void Initialize(string developerKey, IConversionListener? conversions)
    {
        DeveloperKey = developerKey;
        _conversions = conversions;
        Initialized = true;
        if (DebugOutput) _log?.Info($"attribution: initialised (key of {developerKey?.Length ?? 0} characters)");
    }

    public void Start()
    {
        if (Started) return;
        Started = true;
        if (DebugOutput) _log?.Info("attribution: started");
        if (_conversions is { } listener)
            _dispatcher.Post(() => listener.OnConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true}"));
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        Sink.Add(name, values);
        if (DebugOutput) _log?.Info($"attribution: event {name}");
    }

    public void SendEvent(string name, string key, string value)
    {
        Sink.Add(name, key, value);
        if (DebugOutput) _log?.Info($"attribution: event {name}");
    }
}
