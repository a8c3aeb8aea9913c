using System.Globalization;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// How a coin balance reads in its counter: every digit up to 999999 (a player who wins every level
/// has some 190000), then three figures and a letter (1.23M, 12.3M, 123M, 2.14B), cut down rather
/// than rounded so a counter never shows more than the player has. The counter's text shrinks to
/// its box, which every form fits at a readable size.
/// </summary>
public static class CoinBalance
{
    public const int MostExact = 999_999;

    public static string Format(int coins)
    {
        if (coins <= MostExact) return coins.ToString(CultureInfo.InvariantCulture);
        var (unit, letter) = coins >= 1_000_000_000 ? (1_000_000_000L, "B") : (1_000_000L, "M");
        // Three figures: the whole part has one to three digits, the rest go after the point.
        var whole = coins / unit;
        var decimals = whole >= 100 ? 0 : whole >= 10 ? 1 : 2;
        var scale = decimals == 0 ? 1L : decimals == 1 ? 10L : 100L;
        var cut = coins * scale / unit;
        var text = decimals == 0
            ? cut.ToString(CultureInfo.InvariantCulture)
            : (cut / scale).ToString(CultureInfo.InvariantCulture) + "." + (cut % scale).ToString(decimals == 1 ? "0" : "00", CultureInfo.InvariantCulture);
        return text + letter;
    }

    /// <summary>Makes a counter's text one line that shrinks into its box.</summary>
    public static Text Counter(Text text)
    {
        text.Wrap = false;
        text.Overflow = TextOverflow.ShrinkToFit;
        return text;
    }
}
