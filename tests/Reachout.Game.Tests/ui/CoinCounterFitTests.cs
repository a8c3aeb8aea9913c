/*
 * Opens the shop, a level and its result panel with a given balance, and checks each counter's
 * text and fit. TextFit measures with the font face found on the machine, so the tests need one
 * installed. A second test adds a reward near the largest int and watches the label while it
 * counts up.
 */
using Reachout.Desktop.Drawing;
using Reachout.Engine.UI;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>
/// Every coin counter (the bar's, the shop's, the result panel's lit one over the bar's) holds any
/// balance up to the most a balance can be, beside its coin, at a readable size, measured with the
/// desktop's face. The counters show figures only, so one language stands for all six.
/// </summary>
public sealed class CoinCounterFitTests : ScreenTestBase
{
    private readonly TextFit _fit;

    public CoinCounterFitTests() : base(levels: 40, skins: 3)
    {
        var file = FontFinder.Find();
        Assert.True(file is not null, "fontconfig finds no face for the desktop (install fonts-dejavu-core)");
        var face = TrueTypeMetrics.Load(file!);
        var loaded = new HashSet<int>(Codepoints.ForGame());
        // A character counts as drawable only if the game loads it and the face has it; either one
        // alone would let missing glyphs through.
        _fit = new TextFit(face, c => loaded.Contains(c) && face.Has(c), ScreenKit.MinTextSize);
    }

    /// <summary>
    /// Balances are written out up to 999,999 and then cut to three figures, not rounded: 1,239,999
    /// gives 1.23M and 2,147,483,647 gives 2.14B.
    /// </summary>
    public static TheoryData<int, string> Balances => new()
    {
        { 0, "0" },
        { 99_999, "99999" },
        { 190_000, "190000" },
        { 999_999, "999999" },
        { 1_000_000, "1.00M" },
        { 1_239_999, "1.23M" },
        { 12_345_678, "12.3M" },
        { 999_999_999, "999M" },
        { int.MaxValue, "2.14B" },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void Every_coin_counter_shows_the_balance_beside_its_coin_at_a_readable_size(int coins, string shown)
    {
        BootToMenu(s => s.coin = coins);
        Menu.ShowShopPanel();
        Menu.BtnShop(0);
        Host.RunFor(0.8f);
        // Faults is lazy, so ToList makes it measure now, before the next scene replaces the shop.
        // Faults from all three places are gathered, so one run reports them together.
        var faults = Faults("shop", Menu.shopPanel!.coinText!, shown).ToList();

        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        faults.AddRange(Faults("bar", Game.coinText!, shown));
        Game.ShowResultPanel(ScreenAnims.WinPanel);
        Host.RunFor(1.5f);
        faults.AddRange(Faults("result", Game.resultPanel!.totalCoinText!, shown));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_reward_on_the_fullest_balance_counts_up_to_the_fullest_balance()
    {
        // With only 10 left to the top, any larger reward would overflow a plain int addition; the
        // balance must stop at int.MaxValue.
        Save.coin = int.MaxValue - 10;
        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        Game.ShowResultPanel(ScreenAnims.WinPanel);
        Host.RunFor(1.5f);
        var counter = Game.resultPanel!.totalCoinText!;
        Tap(Game.resultPanel.btnNext!);
        Assert.Equal(int.MaxValue, Save.coin);
        // The start of the count, 2,147,483,637, already reads 2.14B, so the label must not change
        // at any step; a wrapped value on the way would show up here.
        for (var t = 0f; t < CoinCountUp.Seconds; t += 0.1f)
        {
            Host.RunFor(0.1f);
            Assert.Equal("2.14B", counter.Content);
        }
    }

    /// <summary>
    /// Yields nothing when all is well. The fit is measured on the text really shown, so a wrong
    /// label can report both kinds of fault.
    /// </summary>
    private IEnumerable<string> Faults(string where, Text text, string shown)
    {
        if (text.Content != shown) yield return $"{where}: shows \"{text.Content}\", not \"{shown}\"";
        foreach (var fault in _fit.Faults(text, text.Content)) yield return $"{where} \"{text.Content}\": {fault}";
    }
}
