using System.Text.Json;
using System.Text.Json.Nodes;
using Reachout.Engine.Json;

namespace Reachout.Game;

/// <summary>Strict readers of single JSON values: a value of another JSON type is refused, not converted.</summary>
internal static class JsonMembers
{
    /// <summary>Parses a whole text; null when it is not JSON (trailing text, comments...), names a member
    /// twice or holds a broken character (a lone surrogate).</summary>
    public static bool TryParse(string text, out JsonNode? node) => TryParse(text, out node, out _);

    /// <summary>As <see cref="TryParse(string, out JsonNode?)"/>, saying what is wrong.</summary>
    public static bool TryParse(string text, out JsonNode? node, out string problem)
    {
        node = null;
        if (!JsonCheck.TryParse(text, out var document, out var fault))
        {
            problem = fault.ToString();
            return false;
        }
        document!.Dispose();
        // Checked above, so every name and text of the tree decodes and no member is given twice.
        node = JsonNode.Parse(text, documentOptions: JsonCheck.Strict);
        problem = "";
        return true;
    }

    public static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    public static bool TryString(JsonNode? node, out string value)
    {
        value = "";
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String) return false;
        value = v.GetValue<string>();
        return true;
    }
}
