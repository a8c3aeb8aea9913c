using System.Buffers;
using System.Text.Json;
using Reachout.Engine.Json;

namespace Reachout.Engine.Storage;

/// <summary>The store's file text: one JSON object whose members are all strings.</summary>
internal static class StoreFormat
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Writes the file text into <paramref name="buffer"/>, kept by the store for its next save
    /// with <paramref name="json"/> and <paramref name="keys"/>, so that a save makes no new
    /// buffers; the text stays in the buffer until the next write.
    /// </summary>
    public static ReadOnlySpan<byte> Write(Dictionary<string, string> values, ArrayBufferWriter<byte> buffer, ref Utf8JsonWriter? json, List<string> keys)
    {
        buffer.ResetWrittenCount();
        if (json is null) json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        else json.Reset(buffer);
        // Sorted so that the same values always give the same file.
        keys.Clear();
        foreach (var (key, _) in values) keys.Add(key);
        keys.Sort(StringComparer.Ordinal);
        json.WriteStartObject();
        foreach (var key in keys) json.WriteString(key, values[key]);
        json.WriteEndObject();
        json.Flush();
        keys.Clear();
        return buffer.WrittenSpan;
    }

    /// <summary>Parses file bytes; false for anything that is not an object of strings (a name given
    /// twice or a broken character included), so the file is set aside like any damaged one.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        // A file saved by a text editor may start with a byte order mark; the reader rejects it.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8ByteOrderMark))
            text = text[Utf8ByteOrderMark.Length..];
        if (!JsonCheck.TryParse(text, JsonCheck.Strict, out var document, out _))
            return false;
        using (document)
        {
            if (document!.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    return false;
                values[member.Name] = member.Value.GetString()!;
            }
        }
        return true;
    }
}
