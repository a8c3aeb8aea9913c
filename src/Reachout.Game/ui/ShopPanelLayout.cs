/*
 * Builds the shop popup's object tree in code and wires it to the components that drive it. Build
 * makes the frame, then the tabs, a scroll view with rows for each tab, and the remove-ads button,
 * storing references on ShopPanel, BouderShop and BouderShopCoin as it goes. ShopPanel.Load has to
 * come after the rows, because it collects them from the scroll views' contents. The static sizes
 * tie the list's window to the tabs above and the button below, so moving either one resizes the
 * list.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// The shop's layout ("ShopPanel_0"): the panel with its title, coin counter and two tabs; the skin
/// tab's scrolling list of one row per skin of the catalogue; the coin tab's free-coins row; the
/// remove-ads button beneath.
/// </summary>
public static class ShopPanelLayout
{
    /// <summary>
    /// UIProperties.ShowShopPanel asks for this resource by the same text written as a literal, so
    /// the two must change together.
    /// </summary>
    public const string Resource = "ShopPanel_0";
    /// <summary>
    /// Distance from one row's centre to the next; Row draws each row 20 shorter, which leaves the
    /// gap between neighbours.
    /// </summary>
    public const float RowHeight = 210f;
    private static readonly Vector2 Mid = PopUpKit.Mid;
    private static readonly Vector2 PanelSize = new(980, 1640);
    private const float TabY = -375f, TabHeight = 120f;
    // The two tabs together span the rows' width, so "free coins" fits in the longer languages.
    private const float TabX = 215f;
    private static readonly Vector2 TabSize = new(410, TabHeight);
    private static readonly Vector2 RemoveAdsSize = new(600, 140);
    /// <summary>
    /// Height of the button's centre above the panel's bottom edge: at 140 tall it covers 35 to
    /// 175.
    /// </summary>
    private const float RemoveAdsY = 105f;
    /// <summary>Clear space between the list and what lies above and below it.</summary>
    private const float ListMargin = 45f;

    // The list runs from under the tabs to a margin above the remove-ads button, so no row ever
    // sits under the button, even cut at the window's edge.
    private static readonly float ViewTop = PanelSize.Y / 2 + TabY - TabHeight / 2 - ListMargin;
    /// <summary>
    /// Measured from the panel's centre, as ViewTop is: -820 + 105 + 70 + 45 = -600, against a
    /// ViewTop of 820 - 375 - 60 - 45 = 340.
    /// </summary>
    private static readonly float ViewBottom = -PanelSize.Y / 2 + RemoveAdsY + RemoveAdsSize.Y / 2 + ListMargin;
    /// <summary>
    /// Comes to 880 x 940. Static fields are initialised in textual order, so this must stay below
    /// ViewTop and ViewBottom, and those below PanelSize and RemoveAdsSize, or they would be
    /// computed from zeros.
    /// </summary>
    private static readonly Vector2 ViewSize = new(880, ViewTop - ViewBottom);

    public static GameObject Build()
    {
        var (shop, box) = PopUpKit.Frame<ShopPanel>(Resource, PanelSize, "btn_shop", panelY: -10);
        shop.coinText = CoinBalance.Counter(PopUpKit.Counter(box, "CoinCounter", new Vector2(0, 1), new Vector2(300, 100), new Vector2(210, -235), ArtNames.Coin, Color.White));

        var skinTab = ScreenKit.PillButton("TabSkin", box, Top, new Vector2(-TabX, TabY), TabSize, ArtNames.ButtonBlue, null, "skins", () => shop.ChangeTab(0));
        var coinTab = ScreenKit.PillButton("TabCoin", box, Top, new Vector2(TabX, TabY), TabSize, ArtNames.ButtonYellow, null, "freecoin", () => shop.ChangeTab(1));
        // The order is the tab number ChangeTab works with: 0 skins, 1 coins. The labels below
        // follow the same order.
        shop.tabFaces = [(Image)skinTab.TargetGraphic!, (Image)coinTab.TargetGraphic!];
        shop.tabLabels = [skinTab.GetComponentInChildren<Text>(), coinTab.GetComponentInChildren<Text>()];
        shop.spBtnUse = [ScreenKit.Sprite(ArtNames.ButtonBlue), ScreenKit.Sprite(ArtNames.ButtonGreen)];

        // With no data controller or no catalogue the skin tab is built with an empty list. Rows
        // are made only here, so the list keeps the catalogue's length at the time of building.
        var skins = (Datacontroller.instance.IsAlive() ? Datacontroller.instance.dataSkin.shopInfo : null) ?? [];
        shop.scSkin = ScrollView("ScrollSkin", box, skins.Length);
        for (var i = 0; i < skins.Length; i++) SkinRow(shop, shop.scSkin.Content!, i);
        shop.scCoin = ScrollView("ScrollCoin", box, 1);
        CoinRow(shop, shop.scCoin.Content!);

        shop.btnRemoveAds = ScreenKit.PillButton("BtnRemoveAds", box, new Vector2(0.5f, 0), new Vector2(0, RemoveAdsY), RemoveAdsSize, ArtNames.ButtonPink, ScreenArtNames.NoAds, "removeads", shop.BtnRemoveAds).GameObject;
        // Gives every row its index and its link back to the shop, taking the index from child
        // order; the skin rows must therefore be created in catalogue order.
        shop.Load();
        PopUpKit.FitTexts(shop.GameObject);
        return shop.GameObject;
    }

    private static readonly Vector2 Top = PopUpKit.Top;

    private static ScrollRect ScrollView(string name, RectTransform box, int rows)
    {
        var view = UiBuild.Rect(name, box, Mid, Mid, ViewSize, new Vector2(0, (ViewTop + ViewBottom) / 2));
        UiBuild.Image(view, Color.Clear);
        // The content is at least as tall as the window: four rows need 860 and get 940, while
        // five need 1070 and scroll. The extra 20 leaves the same space below the last row as
        // above the first.
        var content = UiBuild.Rect("Content", view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, MathF.Max(ViewSize.Y, rows * RowHeight + 20)));
        // Pivot and anchors at the top edge make the list hang from the top of the window, so
        // added height extends downwards.
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    private static RectTransform Row(string name, RectTransform content, int i)
    {
        // Offsets run down from the content's top: row 0 is centred at -115 and covers -20 to
        // -210, row 1 is centred at -325 and starts at -230.
        var row = UiBuild.Rect(name, content, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(860, RowHeight - 20), new Vector2(0, -(10 + RowHeight * (i + 0.5f))));
        ScreenKit.Surface(row, ArtNames.Row);
        return row;
    }

    private static void SkinRow(ShopPanel shop, RectTransform content, int i)
    {
        var row = Row("Skin" + i, content, i);
        var skin = row.GameObject.AddComponent<BouderShop>();
        var picture = UiBuild.Rect("Icon", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 170), new Vector2(120, 0));
        skin.icon = ScreenKit.Picture(picture, ArtNames.HandOpen);

        // Same anchor, size and offset as BtnUse below, so the two buttons overlap whenever both
        // are active.
        var unlock = UiBuild.Rect("BtnCoin", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(330, 130), new Vector2(-195, 0));
        var face = ScreenKit.Surface(unlock, ArtNames.ButtonYellow, raycast: true);
        UiBuild.ClickOn(face, skin.BtnUnlock);
        ScreenKit.Picture(UiBuild.Rect("Icon", unlock, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(70, 4)), ArtNames.Coin);
        var price = UiBuild.Stretch("Price", unlock);
        // Starts the price where the coin picture ends: that is 80 wide and centred at 70, so it
        // reaches 110.
        price.OffsetMin = new Vector2(110, 8);
        skin.priceText = ScreenKit.Label(price, "0", 56, Color.White);
        ScreenKit.Picture(UiBuild.Rect("Lock", unlock, new Vector2(0, 1), new Vector2(0, 1), new Vector2(64, 64), new Vector2(8, -8)), ArtNames.Lock);
        skin.btnCoin = unlock.GameObject;

        var use = ScreenKit.PillButton("BtnUse", row, new Vector2(1, 0.5f), new Vector2(-195, 0), new Vector2(330, 130), ArtNames.ButtonGreen, null, "use", skin.BtnUse);
        skin.btnUse = (Image)use.TargetGraphic!;
        // Relies on the pill button having a child named "Label" that carries a TextNeedTranslate,
        // through which the row can change the wording by term.
        skin.useText = use.Transform.Find("Label")!.GameObject.GetComponent<TextNeedTranslate>();
    }

    private static void CoinRow(ShopPanel shop, RectTransform content)
    {
        var row = Row("FreeCoin", content, 0);
        var coin = row.GameObject.AddComponent<BouderShopCoin>();
        ScreenKit.Picture(UiBuild.Rect("Icon", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(110, 0)), ArtNames.Coin);
        var value = UiBuild.Rect("Value", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 120), new Vector2(285, 0));
        coin.valueText = ScreenKit.Label(value, "+100", 64, PopUpKit.Gold);
        // The wider button reaches 470 in from the right of the 860 wide row, which leaves 20
        // clear after the value's box, ending at 370 from the left.
        coin.btnVideo = ScreenKit.PillButton("BtnVideo", row, new Vector2(1, 0.5f), new Vector2(-245, 0), new Vector2(450, 130), ArtNames.ButtonGreen, ScreenArtNames.Video, "watchvideo", coin.BtnVideo).GameObject;
    }
}
