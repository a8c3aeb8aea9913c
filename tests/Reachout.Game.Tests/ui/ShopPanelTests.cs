/*
 * Exercises the shop from both scenes that own one, the menu and a level: its coin and skin tabs,
 * buying and wearing skins, and free coins for a video. Each test seeds the save through InMenu or
 * InLevel, opens the shop with BtnShop, where 0 is the skin tab and 1 the coin tab, and then
 * compares widgets with the save data. Shop and Row take the controller as an argument because the
 * menu and the level each hold their own panel. Settle comes before steps that depend on final
 * positions on screen.
 */
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class ShopPanelTests : PopUpTestBase
{
    // Skin i costs 100 * i coins (the test catalogue).
    public ShopPanelTests() : base(levels: 10, skins: 20) { }

    private ShopPanel Shop(UIProperties controller) => controller.shopPanel!;

    private BouderShop Row(UIProperties controller, int i) => Shop(controller).bouderShopSkins[i];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_on_the_coin_tab_shows_it_at_the_top_with_the_balance_and_remove_ads_while_ads_are_shown(bool removed)
    {
        InMenu(s => { s.coin = 1234; s.removeAds = removed; });
        var shop = Shop(Menu);
        // The list is moved off its top first, so the 1 read after opening proves that opening
        // scrolls it back; 1 is the top and 0 the bottom.
        shop.scCoin!.VerticalNormalizedPosition = 0.2f;
        Menu.BtnShop(1);

        Assert.True(shop.IsOpen);
        Assert.Equal(1, shop.currentTab);
        Assert.True(shop.scCoin.GameObject.ActiveSelf);
        Assert.False(shop.scSkin!.GameObject.ActiveSelf);
        Assert.Equal(1f, shop.scCoin.VerticalNormalizedPosition, 3);
        Assert.Equal("1234", shop.coinText!.Content);
        Assert.Equal("+100", shop.bouderShopCoins[0].valueText!.Content);
        Assert.Equal(!removed, shop.btnRemoveAds!.ActiveSelf);
        Assert.Equal(20, shop.bouderShopSkins.Count);
    }

    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1080, 1920)]
    [InlineData(900, 1200)]
    public void The_skin_list_ends_above_remove_ads_and_the_wheel_brings_the_last_row_clear_of_it(int width, int height)
    {
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        InMenu();
        Menu.BtnShop(0);
        Settle();
        var shop = Shop(Menu);
        var view = shop.scSkin!.Viewport.ScreenRect;
        var button = ((RectTransform)shop.btnRemoveAds!.Transform).ScreenRect;
        // Screen Y grows upward, so view.Y is the list's lower edge and must lie above the
        // button's upper edge, Y + Height.
        Assert.True(view.Y > button.Y + button.Height, $"the list's window reaches {view.Y:0} px, under the button's top at {button.Y + button.Height:0} px");

        // The scroll is far longer than the list needs, so the position must stop at 0, the
        // bottom, and row 19, the last of 20, must be in view.
        World.Pointer.Scroll(new System.Numerics.Vector2(view.X + view.Width / 2, view.Y + view.Height / 2), new System.Numerics.Vector2(0, -1000));
        Host.Frames(2);
        Assert.Equal(0f, shop.scSkin.VerticalNormalizedPosition, 3);
        var last = ((RectTransform)Row(Menu, 19).Transform).ScreenRect;
        // Half a pixel of slack on each side absorbs rounding in the layout.
        Assert.True(last.Y >= view.Y - 0.5f && last.Y + last.Height <= view.Y + view.Height + 0.5f, "the last row is not wholly in the list's window");
    }

    /// <summary>
    /// The expected position is 1 - worn / 20 for the 20 skins: skin 10 gives 0.5 and skin 0 gives
    /// 1, the top.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f)]
    [InlineData(0, 1f)]
    public void The_skin_tab_brings_the_worn_skin_into_view(int worn, float position)
    {
        InMenu(s => s.currentHand = worn);
        Menu.BtnShop(0);
        Assert.Equal(position, Shop(Menu).scSkin!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Skin_zero_is_owned_and_worn_on_a_fresh_game_and_every_other_skin_shows_its_price()
    {
        InMenu();
        Menu.BtnShop(0);
        var first = Row(Menu, 0);
        Assert.True(first.btnUse!.GameObject.ActiveSelf);
        Assert.False(first.btnCoin!.ActiveSelf);
        Assert.Equal("Equipped", first.useText!.text.Content);
        Assert.Equal("ui/button_blue", first.btnUse.Sprite!.Name);
        var fifth = Row(Menu, 5);
        Assert.True(fifth.btnCoin!.ActiveSelf);
        Assert.False(fifth.btnUse!.GameObject.ActiveSelf);
        Assert.Equal("500", fifth.priceText!.Content);
    }

    /// <summary>
    /// Skin 5 costs 500, so the pair sits on the boundary: 499 is refused and kept whole, while 500
    /// is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Unlocking_needs_the_whole_price(int coins, bool bought)
    {
        InMenu(s => s.coin = coins);
        Menu.BtnShop(0);
        var shop = Shop(Menu);
        // Brings row 5 into the list's window before it is pressed: 1 - 5 / 20f is 0.75. With an
        // integer 20 the division would give 0 and leave the list at the top.
        shop.scSkin!.VerticalNormalizedPosition = 1f - 5 / 20f;
        Settle();
        var clicks = Clicks;
        Press(shop, "Panel/ScrollSkin/Content/Skin5/BtnCoin");

        var row = Row(Menu, 5);
        Assert.Equal(bought, Data.saveShop[5].unlock);
        Assert.Equal(bought ? 0 : coins, Save.coin);
        Assert.Equal(bought ? "0" : coins.ToString(), shop.coinText!.Content);
        Assert.Equal(bought ? "congratulation" : "notenoughcoin", Notice(Menu));
        Assert.Equal(bought, row.btnUse!.GameObject.ActiveSelf);
        Assert.Equal(!bought, row.btnCoin!.ActiveSelf);
        // Buying does not wear the skin: the row offers Equip and currentHand stays 0.
        Assert.Equal("Equip", row.useText!.text.Content);
        Assert.Equal(0, Save.currentHand);
        Assert.Equal(clicks + 1, Clicks);
    }

    [Fact]
    public void Wearing_in_a_level_dresses_the_character_at_once_and_the_worn_skin_does_nothing()
    {
        InLevel(0, s => Data.saveShop[2].unlock = true);
        Game.BtnShop(0);
        var character = Game._levelmanager!.charController!;
        var clicks = Clicks;

        Row(Game, 2).BtnUse();
        Assert.Equal(2, Save.currentHand);
        Assert.Equal("skin2", character.sa.Skin);
        Assert.Equal("Equipped", Row(Game, 2).useText!.text.Content);
        Assert.Equal("Equip", Row(Game, 0).useText!.text.Content);
        Assert.Equal(clicks + 1, Clicks);

        // The skin is already worn, so the second call must return without even a click sound.
        Row(Game, 2).BtnUse();
        Assert.Equal(clicks + 1, Clicks);
    }

    [Fact]
    public void Wearing_in_the_menu_changes_only_the_saved_choice()
    {
        InMenu(s => Data.saveShop[3].unlock = true);
        Menu.BtnShop(0);
        Row(Menu, 3).BtnUse();
        Assert.Equal(3, Save.currentHand);
        Assert.Equal("Equipped", Row(Menu, 3).useText!.text.Content);
    }

    [Fact]
    public void Free_coins_come_only_when_the_video_reports_its_reward_and_every_counter_follows()
    {
        InLevel(0, s => s.coin = 7);
        Game.BtnShop(1);
        var shop = Shop(Game);
        Settle();

        // Three attempts follow: no video ready, a video closed early, and one watched to its end.
        // Only the last may pay.
        Mediation.RewardedReady = false;
        Press(shop, "Panel/ScrollCoin/Content/FreeCoin/BtnVideo");
        Assert.Equal(7, Save.coin);

        Mediation.RewardedReady = true;
        Press(shop, "Panel/ScrollCoin/Content/FreeCoin/BtnVideo");
        // Closed without EarnReward. The 0.2 s run outlasts the 0.1 s reward delay, so an
        // unchanged balance means no reward, not a late one.
        Mediation.CloseRewarded();
        Host.RunFor(0.2f);
        Assert.Equal(7, Save.coin);

        Press(shop, "Panel/ScrollCoin/Content/FreeCoin/BtnVideo");
        WatchVideo();
        Assert.Equal(107, Save.coin);
        Assert.Equal("107", shop.coinText!.Content);
        // The level's own counter lies outside the shop and must show the same 7 + 100 = 107.
        Assert.Equal("107", Game.coinText!.Content);
        Assert.Equal("congratulation", Notice(Game));
    }

    [Fact]
    public void Closing_resets_the_tab_so_reopening_on_the_same_tab_runs_the_change_again()
    {
        InMenu();
        Menu.BtnShop(1);
        var clicks = Clicks;
        Shop(Menu).CloseMe();
        // -1 matches no tab, so the next BtnShop(1) counts as a change although tab 1 was the last
        // one shown.
        Assert.Equal(-1, Shop(Menu).currentTab);
        Assert.Empty(Reachout.Game.state.DataParam.displayCoin);
        Menu.BtnShop(1);
        // The count was taken before closing, so the two clicks span both the close and the
        // reopening.
        Assert.Equal(clicks + 2, Clicks);
    }

    [Fact]
    public void The_tab_not_shown_fades_and_its_label_turns_dark_so_it_stays_readable_on_the_pale_face()
    {
        InMenu();
        Menu.BtnShop(0);
        Settle();
        var shop = Shop(Menu);
        // The shop starts on tab 0, so pressing coin and then skin makes both presses real changes
        // and tests each tab once as the hidden one.
        foreach (var (pressed, shown, other) in new[] { ("TabCoin", 1, 0), ("TabSkin", 0, 1) })
        {
            Press(shop, "Panel/" + pressed);
            Assert.Equal(shown, shop.currentTab);
            Assert.Equal(Color.White, shop.tabLabels[shown]!.Color);
            Assert.Equal(1f, shop.tabFaces[shown]!.Color.A, 3);
            Assert.True(shop.tabFaces[other]!.Color.A < 0.5f, "the other tab's face does not fade");
            var label = shop.tabLabels[other]!.Color;
            // The three channels sum to 3 for white, so a sum below 1 means a dark label.
            Assert.True(label.R + label.G + label.B < 1f, $"the other tab's label stays light ({label}) on its faded face");
        }
    }

}
