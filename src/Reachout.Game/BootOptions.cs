namespace Reachout.Game;

/// <summary>What the player's command line asks of the game at start.</summary>
public sealed record BootOptions
{
    /// <summary>Folder of the saved progress; null for the player's usual data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Level to open at start, or null for the usual first screen.</summary>
    public int? Level { get; init; }

    /// <summary>Whether the bot plays the levels along their hints.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Whether saved progress starts fresh.</summary>
    public bool Reset { get; init; }

    /// <summary>Whether the outside services are the desktop's local stand-ins (ads drawn over the game, events in the data folder).</summary>
    public bool LocalServices { get; init; }

    /// <summary>A scene to open first in place of the usual one (for looking at art and screens).</summary>
    public string? Scene { get; init; }

    /// <summary>Language to show (a language file's name, such as "fr"), or null for the remembered one.</summary>
    public string? Language { get; init; }
}
