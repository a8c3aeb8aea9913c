using System.Buffers;
using System.Text.Json;

namespace Reachout.Engine.Platform.Analytics;

/// <summary>
/// Where a local service puts the events it receives: always a ring in memory (the most recent
/// <see cref="KeptInMemory"/>, so a long session does not grow without end), and one JSON line
/// per event in a file when one is given. A file that cannot be written is reported once to the
/// log and then left alone; it never throws into the game.
/// </summary>
/// <remarks>
/// An event with no parameter or one is kept in the ring as its texts and written through a buffer
/// kept for the next line, so recording it makes nothing new; its <see cref="RecordedEvent"/> is
/// made only when <see cref="Events"/> is read.
/// </remarks>
public sealed class EventSink
{
    /// <summary>How many of the most recent events the memory ring keeps; the file keeps them all.</summary>
    public const int KeptInMemory = 4096;

    private static readonly Dictionary<string, string> NoParameters = new();

    private struct Slot
    {
        public string Name;
        public string? Key;
        public string? Value;
        public Dictionary<string, string>? Parameters;
        public RecordedEvent? Made;
    }

    private readonly Slot[] _ring = new Slot[KeptInMemory];
    private int _first;
    private int _count;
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
        if (path is null) return;
        // A line is written once into the buffer alone (never to the file), so that the writer, the
        // text encoder's tables and the local time zone are made now and the first event of a
        // session writes its line making nothing new.
        WriteLine(new Slot { Name = "", Key = "", Value = "" });
        _line.ResetWrittenCount();
        // Opened now, with the sink, rather than by the first event in play.
        lock (_line) OpenFile();
    }

    public string RunId { get; }

    public string? FilePath => _path;

    /// <summary>The most recent events received (at least the last <see cref="KeptInMemory"/> / 2), oldest first.</summary>
    public IReadOnlyList<RecordedEvent> Events
    {
        get
        {
            lock (_ring)
            {
                var events = new RecordedEvent[_count];
                for (var i = 0; i < _count; i++)
                {
                    ref var slot = ref _ring[(_first + i) % KeptInMemory];
                    events[i] = slot.Made ??= new RecordedEvent(slot.Name, slot.Parameters
                        ?? (slot.Key is null ? NoParameters : new Dictionary<string, string> { [slot.Key] = slot.Value! }));
                }
                return events;
            }
        }
    }

    public void Clear()
    {
        lock (_ring)
        {
            Array.Clear(_ring);
            _first = 0;
            _count = 0;
        }
    }

    /// <summary>An event with no parameter.</summary>
    public void Add(string name) => Record(new Slot { Name = name });

    /// <summary>An event with one text parameter.</summary>
    public void Add(string name, string key, string value) => Record(new Slot { Name = name, Key = key, Value = value });

    /// <summary>An event with any parameters; they are copied.</summary>
    public void Add(string name, IReadOnlyDictionary<string, string> parameters) =>
        Record(parameters.Count == 0 ? new Slot { Name = name } : new Slot { Name = name, Parameters = new Dictionary<string, string>(parameters) });

    private void Record(Slot slot)
    {
        lock (_ring)
        {
            if (_count == KeptInMemory)
            {
                _ring[_first] = slot;
                _first = (_first + 1) % KeptInMemory;
            }
            else _ring[(_first + _count++) % KeptInMemory] = slot;
        }
        if (_path is null || _fileBroken) return;
        lock (_line)
        {
            if (!OpenFile()) return;
            try
            {
                WriteLine(slot);
                _file!.Write(_line.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                Broken(e);
            }
        }
    }

    // The file is opened once and kept (opening it for every event cost some kilobytes each time),
    // unbuffered, so each line is in the file as soon as it is written. False once it cannot be.
    private bool OpenFile()
    {
        if (_fileBroken) return false;
        if (_file is not null) return true;
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _file = new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Broken(e);
            return false;
        }
    }

    private void Broken(Exception e)
    {
        _fileBroken = true;
        _file?.Dispose();
        _file = null;
        _log?.Warning($"events are kept in memory only: {_path} cannot be written ({e.Message})");
    }

    // The line goes into a buffer kept for the next one, its time formatted in place.
    private void WriteLine(in Slot slot)
    {
        _line.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_line);
        else _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString("run", RunId);
        _clock.Now.TryFormat(_time, out var length, "yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture);
        _json.WriteString("time", _time.AsSpan(0, length));
        _json.WriteString("event", slot.Name);
        _json.WriteStartObject("parameters");
        if (slot.Parameters is { } parameters)
            foreach (var (key, value) in parameters) _json.WriteString(key, value);
        else if (slot.Key is not null) _json.WriteString(slot.Key, slot.Value);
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
