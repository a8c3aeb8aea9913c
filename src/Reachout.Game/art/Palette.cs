/*
 * Holds the shared colours the sprite builders draw with, as immutable static values filled in
 * once when the class is first used. Most come in Top and Bottom pairs that callers pass together
 * as the two ends of a vertical gradient, so a change to one half alters the shading of every
 * shape built from that pair. Several entries serve more than one picture, so check the uses of a
 * colour before tuning it for a single sprite. Single colours without a pair serve for lines, flat
 * fills and mixing.
 */
using Reachout.Engine.Render;

namespace Reachout.Game.art;

/// <summary>
/// The game's colours. Backgrounds and props are pastel; only what matters is saturated: targets,
/// hazards and buttons. Hazard families (blue, orange, vermillion) stay apart for colour-blind players.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Besides drawing dark lines, this is mixed into other colours to darken them: a button's lip
    /// is its bottom colour moved 35% of the way to this one, so changing it shifts those shades
    /// too.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#2b2d42");
    /// <summary>
    /// Given as components because it needs an alpha of 0.28, while the six-digit hex strings here
    /// carry only red, green and blue.
    /// </summary>
    public static readonly Color Shadow = new(0.10f, 0.10f, 0.20f, 0.28f);
    public static readonly Color White = Color.FromHex("#ffffff");
    public static readonly Color Cream = Color.FromHex("#fff8ec");

    // Pastel backgrounds per theme: top and bottom of the sky.
    public static readonly Color SkyTop = Color.FromHex("#bfe6f7");
    /// <summary>
    /// The sky pairs run the other way from the button pairs: the bottom is the paler end, so the
    /// screen lightens downwards.
    /// </summary>
    public static readonly Color SkyBottom = Color.FromHex("#eaf7fd");
    /// <summary>
    /// Also the upper colour of the grass strip on the ledge, with Leaf below it.
    /// </summary>
    public static readonly Color MintTop = Color.FromHex("#c9f0dc");
    public static readonly Color MintBottom = Color.FromHex("#f0fbf4");
    public static readonly Color PeachTop = Color.FromHex("#ffe0cc");
    public static readonly Color PeachBottom = Color.FromHex("#fff4ea");
    public static readonly Color LilacTop = Color.FromHex("#e3dcf7");
    public static readonly Color LilacBottom = Color.FromHex("#f6f3fd");

    // Props: soft woods and stones.
    public static readonly Color WoodLight = Color.FromHex("#f2c48d");
    public static readonly Color WoodDark = Color.FromHex("#d39a5c");
    /// <summary>
    /// Draws the crate's frame, brace and nails at full strength, and the ledge's groove at 0.6
    /// alpha.
    /// </summary>
    public static readonly Color WoodLine = Color.FromHex("#b97f44");
    public static readonly Color StoneLight = Color.FromHex("#d9dde8");
    public static readonly Color StoneDark = Color.FromHex("#aeb5c7");

    // Panels.
    public static readonly Color PanelTop = Color.FromHex("#fffdf7");
    public static readonly Color PanelBottom = Color.FromHex("#f3e6d0");
    public static readonly Color PanelHeaderTop = Color.FromHex("#8fd3ff");
    public static readonly Color PanelHeaderBottom = Color.FromHex("#4ea8f0");

    // Buttons.
    public static readonly Color GreenTop = Color.FromHex("#7be07f");
    public static readonly Color GreenBottom = Color.FromHex("#2fae4e");
    public static readonly Color BlueTop = Color.FromHex("#7cc8ff");
    public static readonly Color BlueBottom = Color.FromHex("#2f86e0");
    public static readonly Color YellowTop = Color.FromHex("#ffe27a");
    public static readonly Color YellowBottom = Color.FromHex("#f5b324");
    public static readonly Color PinkTop = Color.FromHex("#ff9ec4");
    /// <summary>
    /// The pink pair also fills the play triangle of the video icon and a small star in the win
    /// picture.
    /// </summary>
    public static readonly Color PinkBottom = Color.FromHex("#ec5b96");
    public static readonly Color GreyTop = Color.FromHex("#d5d9e2");
    public static readonly Color GreyBottom = Color.FromHex("#9aa1b2");

    // Targets.
    public static readonly Color AppleTop = Color.FromHex("#ff7a6b");
    public static readonly Color AppleBottom = Color.FromHex("#e0303a");
    public static readonly Color Leaf = Color.FromHex("#4cc46a");
    public static readonly Color GemTop = Color.FromHex("#8ef0ff");
    public static readonly Color GemBottom = Color.FromHex("#18a6d9");
    public static readonly Color GoldTop = Color.FromHex("#ffe45c");
    public static readonly Color GoldBottom = Color.FromHex("#f2a20c");
    public static readonly Color GrapeTop = Color.FromHex("#c38cff");
    public static readonly Color GrapeBottom = Color.FromHex("#7b3fd6");

    // Hazard families.
    public static readonly Color HazardBlueTop = Color.FromHex("#6fb6ff");
    /// <summary>
    /// The loss picture's raindrops use this pair as well, so retuning the hazard changes them too.
    /// </summary>
    public static readonly Color HazardBlueBottom = Color.FromHex("#1c5fd1");
    public static readonly Color HazardOrangeTop = Color.FromHex("#ffc061");
    public static readonly Color HazardOrangeBottom = Color.FromHex("#f07b12");
    public static readonly Color VermillionTop = Color.FromHex("#ff8163");
    /// <summary>
    /// Also the colour of the bar that strikes out the no-ads icon.
    /// </summary>
    public static readonly Color VermillionBottom = Color.FromHex("#e2401f");
    public static readonly Color Steel = Color.FromHex("#cfd6e4");
    public static readonly Color SteelDark = Color.FromHex("#8c96ab");

    // The character's skin.
    public static readonly Color SkinTop = Color.FromHex("#ffd9b8");
    public static readonly Color SkinBottom = Color.FromHex("#f3b48a");
}
