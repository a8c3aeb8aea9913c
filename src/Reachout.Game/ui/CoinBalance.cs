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

    /// <summary>How many balances <see cref="Prepare"/> makes texts for at most.</summary>
    public const int MostPrepared = 512;

    // Texts made ahead for the balances a level's count-up will pass through (see Prepare).
    private static readonly Dictionary<int, string> Prepared = new(MostPrepared);

    /// <summary>
    /// Makes the texts of the balances from <paramref name="from"/> to <paramref name="to"/> ahead
    /// (while a level loads), so that counting the reward up in play makes no text; the texts made
    /// for the level before are let go.
    /// </summary>
    public static void Prepare(int from, int to)
    {
        Prepared.Clear();
        to = (int)Math.Min(to, (long)from + MostPrepared - 1);
        for (var coins = from; coins <= to && coins >= from; coins++) Prepared[coins] = Make(coins);
    }

    public static string Format(int coins) => Prepared.TryGetValue(coins, out var text) ? text : Make(coins);

    private static string Make(int coins)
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
