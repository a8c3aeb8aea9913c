using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Reachout.Game.state;

/// <summary>
/// The stored text of one saved record, written through a buffer kept for the next save. The text
/// is made again only when the record's bytes changed since the last save, so a save point makes
/// no text for a record it did not change (the shop, the more-games list at most level ends).
/// </summary>
/// <remarks>The writer's settings are the records' own (not indented, the default encoder), so the
/// text is the one <see cref="JsonSerializer.Serialize{T}(T, JsonTypeInfo{T})"/> gives.</remarks>
internal sealed class RecordText<T>(JsonTypeInfo<T> info)
{
    private readonly ArrayBufferWriter<byte> _bytes = new(1024);
    private Utf8JsonWriter? _json;
    private byte[] _last = [];
    private int _lastLength = -1;
    private string _text = "";

    public string Write(T value)
    {
        _bytes.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_bytes);
        else _json.Reset(_bytes);
        JsonSerializer.Serialize(_json, value, info);
        _json.Flush();
        var now = _bytes.WrittenSpan;
        if (now.SequenceEqual(_last.AsSpan(0, Math.Max(0, _lastLength)))) return _text;
        if (_last.Length < now.Length) _last = new byte[Math.Max(now.Length, _last.Length * 2)];
        now.CopyTo(_last);
        _lastLength = now.Length;
        return _text = Encoding.UTF8.GetString(now);
    }
}
