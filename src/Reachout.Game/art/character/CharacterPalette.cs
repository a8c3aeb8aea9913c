using Reachout.Engine.Render;
using Reachout.Game.state;

namespace Reachout.Game.art.character;

/// <summary>The colours of one dressing of the character, derived from a skin's look.</summary>
internal sealed record CharacterPalette(string Skin, Color Fill, Color Accent, string Pattern)
{
    /// <summary>The house outline: a warm near-black.</summary>
    public static readonly Color Ink = Color.FromHex("#3a2f3a");

    /// <summary>The dressing used when no catalogue is loaded.</summary>
    public static readonly CharacterPalette Classic = new("classic", Color.FromHex("#f6c9a0"), Color.FromHex("#c98b5e"), "plain");

    public static CharacterPalette From(string skin, SkinLook look) => new(skin, look.fill, look.accent, look.pattern);

    public Color FillTop => Color.Lerp(Fill, Color.White, 0.28f);

    public Color FillBottom => Color.Lerp(Fill, Color.Black, 0.12f);

    public Color Belly => Color.Lerp(Fill, Color.White, 0.55f);

    public Color AccentTop => Color.Lerp(Accent, Color.White, 0.2f);

    public Color AccentBottom => Color.Lerp(Accent, Color.Black, 0.15f);

    /// <summary>Cheek blush: warm pink leaning to the accent.</summary>
    public Color Blush => Color.Lerp(Color.FromHex("#ff8a8a"), Accent, 0.12f).WithAlpha(0.55f);
}
