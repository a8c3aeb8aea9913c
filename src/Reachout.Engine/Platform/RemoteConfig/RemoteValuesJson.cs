/*
 * Turns JSON text into the flat key-to-text dictionary that remote configurations hold, and back.
 * LocalRemoteConfig uses TryRead for both fetched answers and its kept file, which Write produces.
 */
using System.Globalization;
using System.Text.Json;
using Reachout.Engine.Json;

namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// Reads a remote-configuration answer: one JSON object whose members are texts, numbers or
/// booleans, each kept as its text. Anything else is not an answer.
/// </summary>
public static class RemoteValuesJson
{
    /// <summary>
    /// All or nothing: on false, values is empty and problem says why. An empty object succeeds
    /// with no values, and a repeated name keeps its last value.
    /// </summary>
    public static bool TryRead(string text, out Dictionary<string, string> values, out string problem)
    {
        values = new Dictionary<string, string>();
        problem = "";
        if (!JsonCheck.TryParse(text, out var document, out var fault))
        {
            problem = fault.ToString();
            return false;
        }
        using (document)
        {
            if (document!.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object of values";
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[member.Name] = member.Value.GetString() ?? "";
                        break;
                    case JsonValueKind.Number:
                        // The raw text keeps the number as written, so 1.50 stays "1.50" whatever
                        // the culture.
                        values[member.Name] = member.Value.GetRawText();
                        break;
                    case JsonValueKind.True:
                    case JsonValueKind.False:
                        // Boolean text is "True" in .NET; lowering it gives "true", as JSON spells
                        // it.
                        values[member.Name] = member.Value.GetBoolean().ToString(CultureInfo.InvariantCulture).ToLowerInvariant();
                        break;
                    default:
                        problem = $"the value of \"{JsonCheck.Excerpt(member.Name)}\" is not a text, number or boolean";
                        // Drops members already read, so a null, array or nested object rejects
                        // the whole answer.
                        values.Clear();
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Every value is written as a JSON string, so a number read as 5 is kept as "5" and TryRead
    /// returns the same text.
    /// </summary>
    public static string Write(IReadOnlyDictionary<string, string> values) =>
        JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true });
}
