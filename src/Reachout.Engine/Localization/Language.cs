namespace Reachout.Engine.Localization;

/// <summary>One language: its name (as offered to the player, e.g. "English") and its terms.</summary>
public sealed class Language
{
    private readonly Dictionary<string, string> _terms;

    public Language(string name, IReadOnlyDictionary<string, string> terms)
    {
        Name = name;
        _terms = new Dictionary<string, string>(terms, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>A disabled language is not offered and cannot be made current.</summary>
    public bool Enabled { get; set; } = true;

    public int TermCount => _terms.Count;

    public bool TryGet(string term, out string text) => _terms.TryGetValue(term, out text!);

    /// <summary>The name without a region part: "English (United States)" and "en-US" give "English" and "en".</summary>
    public static string BaseName(string name)
    {
        var cut = name.IndexOfAny(new[] { '(', '-', '_' });
        return (cut < 0 ? name : name[..cut]).Trim();
    }
}
