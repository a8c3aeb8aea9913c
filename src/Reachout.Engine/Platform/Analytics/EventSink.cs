using System.Text;
using System.Text.Json;

namespace Reachout.Engine.Platform.Analytics;

/// <summary>
/// Where a local service puts the events it receives: always a list in memory, and one JSON line
/// per event in a file when one is given. A file that cannot be written is reported once to the
/// log and then left alone; it never throws into the game.
/// </summary>
public sealed class EventSink
{
    private readonly List<RecordedEvent> _events = new();
    private readonly string? _path;
    private readonly IWallClock _clock;
    private readonly EngineLog? _log;
    private bool _fileBroken;

    /// <summary>Memory only.</summary>
    public EventSink() : this(null, new SystemWallClock(), null, "") { }

    /// <param name="path">The JSON-lines file, or null for memory only.</param>
    /// <param name="runId">Names this process run in every line.</param>
    public EventSink(string? path, IWallClock clock, EngineLog? log, string runId)
    {
        _path = path;
        _clock = clock;
        _log = log;
        RunId = runId;
    }

    public string RunId { get; }

    public string? FilePath => _path;

    /// <summary>The events received so far, oldest first.</summary>
    public IReadOnlyList<RecordedEvent> Events
    {
        get
        {
            lock (_events) return _events.ToArray();
        }
    }

    public void Clear()
    {
        lock (_events) _events.Clear();
    }

    public void Add(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var copy = new Dictionary<string, string>(parameters);
        lock (_events) _events.Add(new RecordedEvent(name, copy));
        if (_path is null || _fileBroken) return;
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.AppendAllText(_path, Line(name, copy), Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            _fileBroken = true;
            _log?.Warning($"events are kept in memory only: {_path} cannot be written ({e.Message})");
        }
    }

    private string Line(string name, Dictionary<string, string> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("run", RunId);
            json.WriteString("time", _clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
