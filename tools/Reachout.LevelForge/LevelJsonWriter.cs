/*
 * Lays out a JSON tree as text by hand: Write handles the top level and its lists of objects,
 * Inline recurses through whatever lies below, and Number formats the floats. LevelMaker also
 * sends its candidates through Write before reading and playing them, so a level is tested with
 * the same rounded numbers that end up in its file.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reachout.LevelForge;

/// <summary>
/// Writes a level's JSON as the shipped files are laid out: one top-level member a line, and in
/// lists of objects one object a line, with numbers rounded to hundredths.
/// </summary>
public static class LevelJsonWriter
{
    /// <summary>
    /// Members keep the order they have in the object. An empty or mixed list fails the test for a
    /// list of objects and goes on one line.
    /// </summary>
    public static string Write(JsonObject level)
    {
        var sb = new StringBuilder("{\n");
        var i = 0;
        foreach (var (key, value) in level)
        {
            sb.Append("  ").Append(JsonSerializer.Serialize(key)).Append(": ");
            if (value is JsonArray list && list.Count > 0 && list.All(e => e is JsonObject))
            {
                sb.Append("[\n");
                for (var j = 0; j < list.Count; j++)
                    sb.Append("    ").Append(Inline(list[j])).Append(j + 1 < list.Count ? ",\n" : "\n");
                sb.Append("  ]");
            }
            else sb.Append(Inline(value));
            sb.Append(++i < level.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    /// <summary>
    /// The float arm must stand before the general value arm, or floats would be written unrounded;
    /// a value built from an int does not match it and prints as it is.
    /// </summary>
    public static string Inline(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject o => "{" + string.Join(", ", o.Select(kv => JsonSerializer.Serialize(kv.Key) + ": " + Inline(kv.Value))) + "}",
        JsonArray a => "[" + string.Join(", ", a.Select(Inline)) + "]",
        JsonValue v when v.TryGetValue<float>(out var f) && v.GetValueKind() == JsonValueKind.Number => Number(f),
        JsonValue v => v.ToJsonString(),
        _ => node.ToJsonString(),
    };

    public static string Number(float f)
    {
        var r = MathF.Round(f, 2);
        // Turns negative zero into plain zero: -0.004 rounds to -0, which would otherwise print as
        // "-0".
        if (r == 0f) r = 0f;
        return r.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
