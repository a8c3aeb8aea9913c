using Reachout.Engine.Render;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// An advertisement the stand-in network shows: an imaginary game with its colours and emblem. The
/// title is the game's name in every language; the tagline is a localisation term, with its English
/// text for when no language is loaded.
/// </summary>
public sealed record HouseAd(string Title, string TaglineTerm, string Tagline, Color Top, Color Bottom, Color Accent, int Emblem)
{
    /// <summary>The imaginary games on offer.</summary>
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Pebble Parade", "ad_tagline1", "Line the stones up. Calm the river.", new(0.40f, 0.72f, 0.86f), new(0.16f, 0.38f, 0.62f), new(1f, 0.80f, 0.30f), 0),
        new("Lantern Drift", "ad_tagline2", "Float a light through the night market.", new(0.98f, 0.62f, 0.36f), new(0.52f, 0.20f, 0.40f), new(1f, 0.93f, 0.55f), 1),
        new("Moss & Marbles", "ad_tagline3", "Roll, bounce, grow a garden.", new(0.56f, 0.82f, 0.50f), new(0.18f, 0.46f, 0.34f), new(0.96f, 0.56f, 0.70f), 2),
        new("Tiny Tugboats", "ad_tagline4", "Pull the harbour back into shape.", new(0.60f, 0.66f, 0.96f), new(0.26f, 0.26f, 0.58f), new(1f, 0.60f, 0.30f), 3),
    ];
}
