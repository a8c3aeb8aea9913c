using System.Buffers;
using System.Text.Json;

namespace Reachout.Engine.Platform.Analytics;

/// <summary>
/// Where a local service puts the events it receives: always a list in memory (the most recent
/// <see cref="KeptInMemory"/>, so a long session does not grow without end), and one JSON line
/// per event in a file when one is given. A file that cannot be written is reported once to the
/// log and then left alone; it never throws into the game.
/// </summary>
public sealed class EventSink
{
    /// <summary>How many of the most recent events the memory list keeps; the file keeps them all.</summary>
    public const int KeptInMemory = 4096;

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

    /// <summary>The most recent events received (at least the last <see cref="KeptInMemory"/> / 2), oldest first.</summary>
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
        lock (_events)
        {
            // Dropping the older half at once keeps the cost of a drop spread over many events.
            if (_events.Count >= KeptInMemory) _events.RemoveRange(0, KeptInMemory / 2);
            _events.Add(new RecordedEvent(name, copy));
        }
        if (_path is null || _fileBroken) return;
        lock (_line)
        {
            try
            {
                if (_file is null)
                {
                    var dir = Path.GetDirectoryName(_path);
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    // Opened once and kept: opening the file for every event cost some kilobytes each
                    // time. Unbuffered, so each line is in the file as soon as it is written.
                    _file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                }
                WriteLine(name, copy);
                _file.Write(_line.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                _fileBroken = true;
                _file?.Dispose();
                _file = null;
                _log?.Warning($"events are kept in memory only: {_path} cannot be written ({e.Message})");
            }
        }
    }

    // The line goes into a buffer kept for the next one, its time formatted in place.
    private void WriteLine(string name, Dictionary<string, string> parameters)
    {
        _line.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_line);
        else _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString("run", RunId);
        _clock.Now.TryFormat(_time, out var length, "yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture);
        _json.WriteString("time", _time.AsSpan(0, length));
        _json.WriteString("event", name);
        _json.WriteStartObject("parameters");
        foreach (var (key, value) in parameters) _json.WriteString(key, value);
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _line.Write("\n"u8);
    }

    private FileStream? _file;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private Utf8JsonWriter? _json;
    private readonly char[] _time = new char[48];
}
