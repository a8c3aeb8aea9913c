namespace Reachout.Game.state;

/// <summary>A shipped catalogue breaks one of its rules; the game does not start with it.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(string file, string rule, Exception? inner = null)
        : base($"{file}: {rule}", inner)
    {
        File = file;
        Rule = rule;
    }

    /// <summary>The catalogue file, relative to the folder holding content/ (e.g. "content/catalogues/skins.json").</summary>
    public string File { get; }

    /// <summary>The rule that is broken, in words.</summary>
    public string Rule { get; }
}
