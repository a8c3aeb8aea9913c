/*
 * Holds the fixed set of colour themes as immutable records and finds one by name. Each theme is
 * built once, when the type is initialised, by parsing its hex strings, and is then shared by
 * every caller. Lookup scans the list of themes and falls back to the meadow, so it always yields
 * a usable style.
 */
using Reachout.Engine.Render;

namespace Reachout.Game.art.looks;

/// <summary>The colours of one theme: a pastel sky, far hills, the floor and what hangs in the sky.</summary>
public sealed record ThemeStyle(
    string Name,
    Color SkyTop, Color SkyBottom,
    Color FarTop, Color FarBottom,
    Color GroundTop, Color GroundBottom, Color GroundLip,
    Color Light, bool Dark)
{
    private static Color H(string hex) => Color.FromHex(hex);

    public static readonly ThemeStyle Meadow = new("meadow",
        H("#9fdcf5"), H("#eefaf4"), H("#bfe8a8"), H("#9ed58c"), H("#86d06f"), H("#5fae52"), H("#a8e48e"), H("#fff1a8"), false);

    public static readonly ThemeStyle Beach = new("beach",
        H("#8fd8f2"), H("#fdf1dc"), H("#7fcfe6"), H("#4fb3d6"), H("#ffe3a8"), H("#f2c47e"), H("#fff2cf"), H("#fff1a8"), false);

    public static readonly ThemeStyle NightSky = new("night",
        H("#39407a"), H("#8d84c2"), H("#5b5f9e"), H("#464a86"), H("#4f7a8a"), H("#355866"), H("#6a9aa6"), H("#fff6c8"), true);

    public static readonly ThemeStyle Candy = new("candy",
        H("#ffc2dd"), H("#fff0f7"), H("#c9f0dc"), H("#9fe0c2"), H("#ffb0cf"), H("#f07aa8"), H("#fff7fb"), H("#fff1a8"), false);

    public static readonly ThemeStyle Forest = new("forest",
        H("#b6e6d2"), H("#f4f8e2"), H("#7fc99a"), H("#5aab7c"), H("#6cbf63"), H("#3f8f45"), H("#96d880"), H("#fff4c2"), false);

    // A dark stone vault lit by violet crystals; the light is their glow, not a moon.
    public static readonly ThemeStyle Cave = new("cave",
        H("#2f2a3d"), H("#6b5a6e"), H("#57495f"), H("#3f3448"), H("#8a7a72"), H("#5e5049"), H("#a8978a"), H("#c9b3ff"), true);

    public static readonly ThemeStyle Snow = new("snow",
        H("#b7d8f0"), H("#f2f8ff"), H("#eef5fc"), H("#c3d7ec"), H("#f7fbff"), H("#d2e2f2"), H("#ffffff"), H("#fff8dc"), false);

    /// <summary>
    /// Must stay below the themes: static initialisers run in textual order, so a theme declared
    /// after this list would enter it as null and break the name lookup. A new theme is found only
    /// once it is listed here.
    /// </summary>
    public static readonly IReadOnlyList<ThemeStyle> All = [Meadow, Beach, NightSky, Candy, Forest, Cave, Snow];

    /// <summary>
    /// The match is exact and case-sensitive on the record's name, not the field's: "night" gives
    /// NightSky, while "NightSky", "Night" or null gives Meadow.
    /// </summary>
    public static ThemeStyle Of(string theme) => All.FirstOrDefault(t => t.Name == theme) ?? Meadow;
}
