namespace Reachout.Game.art.looks;

/// <summary>
/// The theme and look names a level file may use, by kind, each kind with the default that an
/// unknown name falls back to. Hazard looks are kept by <see cref="HazardLooks"/>.
/// </summary>
public static class LookNames
{
    public const string DefaultTheme = "meadow";
    public const string DefaultTarget = "fruit";
    public const string DefaultObstacle = "block";
    public const string DefaultDecor = "bush";

    public static readonly IReadOnlyList<string> Themes = ["meadow", "beach", "night", "candy", "forest", "cave", "snow"];

    public static readonly IReadOnlyList<string> Targets =
        ["fruit", "apple", "orange", "cherry", "strawberry", "lemon", "banana", "grape", "gem", "star", "coin", "heart"];

    public static readonly IReadOnlyList<string> Obstacles =
        ["block", "crate", "wall", "brick", "ledge", "stone", "post", "log", "metal", "ice", "candy"];

    public static readonly IReadOnlyList<string> Decor =
        ["bush", "flower", "tulip", "grass", "rock", "cloud", "star", "moon", "shell", "starfish", "tree", "pine", "mushroom", "lollipop", "sweet", "palm", "crystal", "sparkle", "snowman"];

    /// <summary>The name a target look draws with: its own when known, else the default.</summary>
    public static string Target(string look) => Targets.Contains(look) ? look : DefaultTarget;

    public static string Obstacle(string look) => Obstacles.Contains(look) ? look : DefaultObstacle;

    public static string Theme(string theme) => Themes.Contains(theme) ? theme : DefaultTheme;

    /// <summary>Decor may also show any target look (a fruit on a shelf), else the default bush.</summary>
    public static string DecorLook(string look) => Decor.Contains(look) || Targets.Contains(look) ? look : DefaultDecor;

    /// <summary>What the hand carries from the start: a target or decor look, else the default target.</summary>
    public static string Carry(string look) => Targets.Contains(look) || Decor.Contains(look) ? look : DefaultTarget;
}
