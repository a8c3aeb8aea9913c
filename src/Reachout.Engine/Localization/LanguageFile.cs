using System.Text.Json;
using Reachout.Engine.Json;

namespace Reachout.Engine.Localization;

/// <summary>Reads a language file: one JSON object of term to text, {"term": "text", ...}.</summary>
public static class LanguageFile
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = JsonCheck.MaxDepth,
    };

    /// <summary>The terms of the text, or an error saying what is wrong with it (a term given twice included).</summary>
    public static bool TryParse(string json, out Dictionary<string, string> terms, out string error)
    {
        terms = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        if (!JsonCheck.TryParse(json, Lenient, out var doc, out var fault))
        {
            error = fault.ToString();
            return false;
        }
        using (doc)
        {
            if (doc!.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "expected an object of term to text";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"term \"{JsonCheck.Excerpt(p.Name)}\" is not a string";
                    return false;
                }
                terms[p.Name] = p.Value.GetString()!;
            }
        }
        return true;
    }
}
