/*
 * Parses JSON text and pulls typed values out of the resulting nodes, reporting bad input as false
 * instead of an exception. TryParse comes first and visits the whole tree, so the typed readers
 * work on nodes whose hidden faults have already surfaced. After a false result a scalar reader
 * leaves false, 0 or empty text, but a list reader may leave a partly filled list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reachout.Game.state;

/// <summary>Strict readers of single JSON values: a value of another JSON type is refused, not converted.</summary>
internal static class JsonMembers
{
    /// <summary>Parses a whole text; null when it is not JSON (trailing text, comments, duplicate members...).</summary>
    public static bool TryParse(string text, out JsonNode? node)
    {
        node = null;
        try
        {
            node = JsonNode.Parse(text);
            // Duplicate member names only show when an object is first looked into.
            Touch(node);
            // The text "null" also gets here, giving true with a null node, so callers test the
            // node as well.
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            node = null;
            return false;
        }
    }

    /// <summary>
    /// Enumerating an object makes it build its members, which is when a duplicate name throws;
    /// nested objects need their own visit.
    /// </summary>
    private static void Touch(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var member in o) Touch(member.Value);
                break;
            case JsonArray a:
                foreach (var item in a) Touch(item);
                break;
        }
    }

    public static bool TryBool(JsonNode? node, out bool value)
    {
        value = false;
        if (node is not JsonValue v) return false;
        var kind = v.GetValueKind();
        if (kind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = kind == JsonValueKind.True;
        return true;
    }

    public static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        // A number that does not fit an int is refused, not rounded or clipped: 1.5 and 3000000000
        // both give false.
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    public static bool TryString(JsonNode? node, out string value)
    {
        value = "";
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String) return false;
        value = v.GetValue<string>();
        return true;
    }

    public static bool TryBoolList(JsonNode? node, out List<bool> list)
    {
        list = new List<bool>();
        if (node is not JsonArray a) return false;
        foreach (var item in a)
        {
            // One bad item refuses the list: [true,null] returns false with only true added.
            if (!TryBool(item, out var b)) return false;
            list.Add(b);
        }
        return true;
    }

    public static bool TryIntList(JsonNode? node, out List<int> list)
    {
        list = new List<int>();
        if (node is not JsonArray a) return false;
        foreach (var item in a)
        {
            if (!TryInt(item, out var n)) return false;
            list.Add(n);
        }
        return true;
    }
}
