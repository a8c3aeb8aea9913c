using System.Text;
using System.Text.Json;

namespace Reachout.Engine.Json;

/// <summary>
/// The checks every reader of a JSON text makes before it looks at any value: the text parses
/// (at most 64 levels deep), no object names a member twice, and every name and text decodes to
/// whole characters (an escaped lone surrogate such as "\ud800" or bytes that are not UTF-8 do
/// not). After it, a reader may call <see cref="JsonElement.GetString"/> anywhere without a
/// surprise, and a duplicate never picks one of two values silently.
/// </summary>
public static class JsonCheck
{
    /// <summary>Deepest nesting a text may have; deeper texts are refused by the parser.</summary>
    public const int MaxDepth = 64;

    /// <summary>The parser's settings for the game's own files: no comments, no trailing commas.</summary>
    public static readonly JsonDocumentOptions Strict = new() { MaxDepth = MaxDepth };

    /// <summary>Parses <paramref name="text"/> and checks it; on failure the document is null and the fault says why.</summary>
    public static bool TryParse(string text, out JsonDocument? document, out JsonFault fault) =>
        TryParse(text, Strict, out document, out fault);

    public static bool TryParse(string text, JsonDocumentOptions options, out JsonDocument? document, out JsonFault fault) =>
        TryParse(() => JsonDocument.Parse(text, options), out document, out fault);

    /// <summary>Parses UTF-8 bytes and checks them, as <see cref="TryParse(string, out JsonDocument?, out JsonFault)"/>.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options, out JsonDocument? document, out JsonFault fault) =>
        TryParse(() => JsonDocument.Parse(utf8, options), out document, out fault);

    /// <summary>A value quoted in a message: at most <paramref name="max"/> characters, marked when cut.</summary>
    public static string Excerpt(string value, int max = 40)
    {
        if (value.Length <= max) return value;
        var cut = max;
        if (char.IsHighSurrogate(value[cut - 1])) cut--;
        return $"{value[..cut]}... ({value.Length} characters)";
    }

    private static bool TryParse(Func<JsonDocument> parse, out JsonDocument? document, out JsonFault fault)
    {
        try
        {
            document = parse();
        }
        catch (JsonException e)
        {
            document = null;
            fault = NotJson(e);
            return false;
        }
        if (Walk(document.RootElement, new StringBuilder()) is { } found)
        {
            document.Dispose();
            document = null;
            fault = found;
            return false;
        }
        fault = default;
        return true;
    }

    // The parser's message repeats the position at its end; the position becomes the fault's path.
    private static JsonFault NotJson(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var reason = Excerpt((cut >= 0 ? message[..cut] : message).TrimEnd('.', ' '), 160);
        var where = e.LineNumber is { } line ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
        return new JsonFault(where, $"not JSON: {reason}");
    }

    private static JsonFault? Walk(JsonElement e, StringBuilder path)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                return Decodes(e) ? null : new JsonFault(path.ToString(), "the text holds a broken character (a lone surrogate such as \\ud800, or bytes that are not UTF-8)");
            case JsonValueKind.Array:
            {
                var index = 0;
                foreach (var item in e.EnumerateArray())
                {
                    var mark = path.Length;
                    path.Append('[').Append(index++).Append(']');
                    if (Walk(item, path) is { } fault) return fault;
                    path.Length = mark;
                }
                return null;
            }
            case JsonValueKind.Object:
            {
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in e.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = member.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        return new JsonFault(path.ToString(), "a member name holds a broken character (a lone surrogate such as \\ud800, or bytes that are not UTF-8)");
                    }
                    var mark = path.Length;
                    if (path.Length > 0) path.Append('.');
                    path.Append(Excerpt(name));
                    if (!names.Add(name)) return new JsonFault(path.ToString(), "member given twice");
                    if (Walk(member.Value, path) is { } fault) return fault;
                    path.Length = mark;
                }
                return null;
            }
            default:
                return null;
        }
    }

    private static bool Decodes(JsonElement e)
    {
        try
        {
            _ = e.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
