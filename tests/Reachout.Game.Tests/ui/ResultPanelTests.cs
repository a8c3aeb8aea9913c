/*
 * Checks the result panel after a win or a loss: what it shows, when coins are credited, how the
 * double-coins and skip videos act, and which gift comes up. `Play` loads a level with prepared
 * save data and `Open` then shows the panel directly; only the reward test goes through the
 * level's own win. Leaving after a win credits `Save.coin` at once, while the move to the next
 * level waits for the coin counter. Gift tests replace the catalogue between `Play` and `Open`,
 * since the gift is chosen as the panel opens.
 */
using Reachout.Engine.UI;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class ResultPanelTests : ScreenTestBase
{
    public ResultPanelTests() : base(levels: 40, skins: 3) { }

    private ResultPanel Panel => Game.resultPanel!;

    private void Play(int currentLevel, Action<SaveData>? setup = null)
    {
        // A rewarded video is ready by default; a test that needs none turns this off afterwards.
        Mediation.RewardedReady = true;
        Save.currentLevel = currentLevel;
        Save.hightestLevel = currentLevel;
        Save.tut = 3;
        // Runs after the defaults and before the scene loads, so a test can override any of them
        // and the level starts with the result.
        setup?.Invoke(Save);
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
    }

    private void Open(string result)
    {
        Game.ShowResultPanel(result);
        // Gives the opening animation time to finish, so that buttons are where `Tap` looks for
        // them.
        Host.RunFor(1.2f);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(39, true)]
    public void A_win_shows_the_reward_of_40_which_next_credits(int currentLevel, bool lastLevel)
    {
        // The strip shows only with a game to promote.
        Data.moreGameLstToComingSoon.infoMoreGame.Add(new GetMoreGame.InfoMoreGame { nameGame = "Lantern Drift", link = "https://games.example/lantern" });
        Play(currentLevel);
        // Takes the level's own route to a win, then polls `CheckResultPanel` for up to 10 s until
        // the panel is due.
        Level().CheckState(2);
        Assert.True(Host.RunUntil(Game.CheckResultPanel, 10));
        Host.RunFor(1.2f);

        Assert.Equal(ScreenAnims.WinPanel, Panel.anim!.CurrentState);
        Assert.Equal(ScreenArtNames.ResultWin, Panel.resultImg!.Sprite!.Name);
        Assert.Equal("+40", Panel.valueCoinAddText!.Content);
        Assert.True(Panel.btnX2Coin!.ActiveInHierarchy);
        Assert.False(Panel.btnSkip!.ActiveSelf);
        // The text is one of ten, windes1 to windes10; the anchors reject numbers such as 0 or 11.
        Assert.Matches("^windes([1-9]|10)$", Panel.desText!.localize.Term);
        Assert.Contains($"WIN_LEVEL_EVENT:{currentLevel + 1}", Events);
        Assert.Equal(lastLevel, Panel.moreGamePanel!.GameObject.ActiveSelf);
        Assert.False(Panel.takeGiftPanel!.IsOpen);
        Assert.Equal(0, Save.coin);

        Tap(Panel.btnNext!);
        Assert.Equal(40, Save.coin);
        Host.RunFor(CoinCountUp.Seconds);
        // After level 39, the last of 40, play wraps round to 0; after 11 it goes on to 12.
        Assert.Equal(lastLevel ? 0 : currentLevel + 1, Save.currentLevel);
        RunToScene(Mode1Scene.Name);
    }

    private LevelManager Level() => Game._levelmanager!;

    [Fact]
    public void A_watched_double_coins_video_makes_the_reward_80_and_removes_its_button()
    {
        Play(11);
        Open(ScreenAnims.WinPanel);
        // With no video ready the tap must change nothing: no video shows and the reward stays at
        // 40.
        Mediation.RewardedReady = false;
        Tap(Panel.btnX2Coin!);
        Assert.False(Mediation.RewardedShowing);
        Assert.Equal("+40", Panel.valueCoinAddText!.Content);

        Mediation.RewardedReady = true;
        Tap(Panel.btnX2Coin!);
        Assert.Equal("video_shop_x2coin", Ads.nameEventVideo);
        WatchVideo();
        Assert.Equal("+80", Panel.valueCoinAddText.Content);
        Assert.False(Panel.btnX2Coin!.ActiveSelf);
        // Doubling changes only the reward on offer; the balance stays at 0 until the player
        // leaves the panel.
        Assert.Equal("0", Panel.totalCoinText!.Content);

        // The counter counts the reward up into the balance; the next level comes once it is there.
        var counter = Panel.totalCoinText;
        Tap(Panel.btnNext!);
        Assert.Equal(80, Save.coin);
        // At 0.4 of the count the saved balance is already 80, but the counter is still between 0
        // and 80 and the level has not moved on. The 0.7 below brings the total to 1.1, just past
        // the end.
        Host.RunFor(CoinCountUp.Seconds * 0.4f);
        Assert.InRange(int.Parse(counter.Content), 1, 79);
        Assert.Equal(11, Save.currentLevel);
        Host.RunFor(CoinCountUp.Seconds * 0.7f);
        Assert.Equal("80", counter.Content);
        Assert.Equal(12, Save.currentLevel);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void The_lit_balance_over_the_dim_sits_right_on_the_bar_s_own_coin_counter(int width, int height)
    {
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        Play(11);
        Open(ScreenAnims.WinPanel);
        // The text's parent is the whole counter box, so position and size of both boxes are
        // compared, each within one pixel.
        var lit = ((RectTransform)Panel.totalCoinText!.Transform.Parent!).ScreenRect;
        var bar = ((RectTransform)Game.coinText!.Transform.Parent!).ScreenRect;
        Assert.True(MathF.Abs(lit.X - bar.X) < 1 && MathF.Abs(lit.Y - bar.Y) < 1 && MathF.Abs(lit.Width - bar.Width) < 1 && MathF.Abs(lit.Height - bar.Height) < 1,
            $"the result's counter at {lit} is off the bar's at {bar}");
    }

    /// <summary>
    /// The reward is 40 for each button that leaves a won level and 0 after a loss, even when the
    /// skip video moves the player on to level 12.
    /// </summary>
    [Theory]
    [InlineData("WinPanel_anim", "BtnReplay", 40)]
    [InlineData("WinPanel_anim", "BtnSelectLevel", 40)]
    [InlineData("LoseAnim", "BtnReplay", 0)]
    [InlineData("LoseAnim", "BtnSkip", 0)]
    public void Only_the_leaving_buttons_credit_and_only_after_a_win(string result, string button, int credited)
    {
        Play(11);
        Open(result);
        Assert.Equal(0, Save.coin);
        Assert.Equal(result == "LoseAnim", Panel.btnSkip!.ActiveSelf);
        Assert.Equal(result != "LoseAnim", Panel.bouderCoinAdd!.ActiveSelf);
        Tap(Panel.Transform.Find("Panel/Buttons/" + button)!.GameObject);
        if (button == "BtnSkip")
        {
            Assert.Equal(ResultPanelLayout.SkipPlacement, Ads.nameEventVideo);
            WatchVideo();
            Assert.Equal(12, Save.currentLevel);
        }
        Assert.Equal(credited, Save.coin);
        // The change of screen waits for the counter, so this runs just past its end; only the
        // level-select button may leave `stateUI` at 1.
        Host.RunFor(CoinCountUp.Seconds + 0.05f);
        Assert.Equal(button == "BtnSelectLevel", MenuController.stateUI == 1);
    }

    /// <summary>
    /// Pairs cover the same button twice and two different ones, so the guard against a second
    /// credit has to be shared by all three.
    /// </summary>
    [Theory]
    [InlineData("BtnNext", "BtnNext")]
    [InlineData("BtnReplay", "BtnReplay")]
    [InlineData("BtnSelectLevel", "BtnSelectLevel")]
    [InlineData("BtnNext", "BtnReplay")]
    [InlineData("BtnSelectLevel", "BtnNext")]
    public void Taps_before_the_next_level_loads_credit_the_reward_once(string first, string second)
    {
        Play(11);
        Open(ScreenAnims.WinPanel);

        // Both taps land while the panel is still up, as a quick double tap does.
        Press(first);
        Press(second);
        Press(first);

        Assert.Equal(40, Save.coin);
    }

    /// <summary>
    /// Calls the handlers directly instead of tapping, so no frame passes between the presses and
    /// nothing can hide or close the panel first.
    /// </summary>
    private void Press(string button)
    {
        switch (button)
        {
            case "BtnNext": Panel.BtnNext(); break;
            case "BtnReplay": Panel.BtnReplay(); break;
            default: Panel.BtnSelectLevel(); break;
        }
    }

    /// <summary>
    /// Each row holds the catalogue, the position in it, which skins are owned, then the expected
    /// type (1 for a skin, 0 for coins), value and next position. In the last row position 6 is
    /// past the six entries, so the search goes back over the skin at 5 to the 300 coins at 4.
    /// </summary>
    public static TheoryData<GiftInfo[], int, bool[], int, int, int> GiftCases => new()
    {
        // An owned skin gives the first skin not owned.
        { [Skin(1), Coin(50)], 0, [true, true, false], 1, 2, 1 },
        // Every skin owned: 100 coins.
        { [Skin(1), Coin(50)], 0, [true, true, true], 0, 100, 1 },
        // A skin not owned stands.
        { [Skin(2), Coin(50)], 0, [true, false, false], 1, 2, 1 },
        // The catalogue used up: the last coin entry again, and the position stays at the end.
        { [Coin(50), Coin(60), Skin(1), Coin(70), Coin(300), Skin(2)], 6, [true, false, false], 0, 300, 6 },
    };

    private static GiftInfo Skin(int index) => new() { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.SKIN, value = index };
    private static GiftInfo Coin(int value) => new() { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.COIN, value = value };

    [Theory]
    [MemberData(nameof(GiftCases))]
    public void The_fifth_gift_offers_the_next_catalogue_gift_with_its_fallbacks(GiftInfo[] catalogue, int position, bool[] owned, int type, int value, int nextPosition)
    {
        Play(11, s =>
        {
            // Five counted gifts make the panel offer one; opening it sets the count back to 0.
            s.totalTakeGift = 5;
            s.currentIndexGift = position;
        });
        Data.giftData = new GiftData { giftInfo = catalogue };
        for (var i = 0; i < owned.Length; i++) Data.saveShop[i].unlock = owned[i];
        Open(ScreenAnims.LosePanel);

        Assert.True(Panel.takeGiftPanel!.IsOpen);
        Assert.Equal((type, value), (Panel.typeGift, Panel.valueGift));
        // The gift panel must hold the same pair as the result panel, or the player would be shown
        // one gift and given another.
        Assert.Equal((type, value), (Panel.takeGiftPanel.typeGift, Panel.takeGiftPanel.currentValue));
        Assert.Equal(type == 0, Panel.takeGiftPanel.bouderText!.ActiveSelf);
        Assert.Equal(0, Save.totalTakeGift);
        Assert.Equal(nextPosition, Save.currentIndexGift);
    }

    [Fact]
    public void A_watched_gift_video_gives_the_skin_unworn_and_closing_without_it_forfeits_the_gift()
    {
        Play(11, s => s.totalTakeGift = 5);
        Data.giftData = new GiftData { giftInfo = [Skin(2), Coin(150)] };
        Open(ScreenAnims.WinPanel);
        var gift = Panel.takeGiftPanel!;
        Tap(GameObject.Find("BtnWatchVideo")!);
        // The placement name counts skins from 1, so skin index 2 ends in 3.
        Assert.Equal("video_unlock_skin_takegiftpanel_3", Ads.nameEventVideo);
        WatchVideo();
        Assert.True(Data.saveShop[2].unlock);
        // The skin is unlocked but not put on: the worn one is still 0.
        Assert.Equal(0, Save.currentHand);
        Assert.False(gift.IsOpen);
        Assert.True(Game.warningPanel!.ActiveSelf);
        Assert.Equal("congratulation", Game.warningText!.localize.Term);

        // The next fifth gift offers the coins; closing by the close button leaves it untaken.
        Save.totalTakeGift = 5;
        Open(ScreenAnims.LosePanel);
        Assert.True(gift.IsOpen);
        Assert.Equal(150, gift.currentValue);
        Tap(GameObject.Find("BtnClose")!);
        // Closing is animated: the panel is still open right after the tap and gone within 0.3 s.
        Assert.True(gift.IsOpen);
        Host.RunFor(0.3f);
        Assert.False(gift.IsOpen);
        Assert.Equal(0, Save.coin);
        Assert.Equal(0, Save.totalTakeGift);
        // The position moves on when a gift is offered, not when it is taken, so the declined 150
        // coins are passed over as well.
        Assert.Equal(2, Save.currentIndexGift);
    }
}
