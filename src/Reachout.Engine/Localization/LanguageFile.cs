using System.Text.Json;

namespace Reachout.Engine.Localization;

/// <summary>Reads a language file: one JSON object of term to text, {"term": "text", ...}.</summary>
public static class LanguageFile
{
    /// <summary>The terms of the text, or an error saying what is wrong with it.</summary>
    public static bool TryParse(string json, out Dictionary<string, string> terms, out string error)
    {
        terms = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "expected an object of term to text";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"term \"{p.Name}\" is not a string";
                    return false;
                }
                terms[p.Name] = p.Value.GetString()!;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}
