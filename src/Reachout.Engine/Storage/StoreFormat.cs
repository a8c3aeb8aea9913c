using System.Text.Json;
using Reachout.Engine.Json;

namespace Reachout.Engine.Storage;

/// <summary>The store's file text: one JSON object whose members are all strings.</summary>
internal static class StoreFormat
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IReadOnlyDictionary<string, string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Sorted so that the same values always give the same file.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                writer.WriteString(key, values[key]);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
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
