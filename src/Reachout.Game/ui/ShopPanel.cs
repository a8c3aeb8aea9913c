using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// The shop of hand skins: a skin tab with one row per skin of the catalogue (price, unlock with
/// coins, wear) and a coin tab with the free-coins row; the coin counter follows every change of
/// the balance while the shop is open; the remove-ads button shows while ads are still shown.
/// </summary>
public class ShopPanel : PopUpProperties
{
    public ScrollRect? scSkin;
    public ScrollRect? scCoin;
    public List<BouderShop> bouderShopSkins = new();
    public List<BouderShopCoin> bouderShopCoins = new();
    public GameController? gameController;

    /// <summary>Wear-button backgrounds: 0 the skin being worn, 1 a skin that can be worn.</summary>
    public Sprite?[] spBtnUse = new Sprite?[2];
    public GameObject? btnRemoveAds;
    public Text? coinText;

    /// <summary>Tab shown: 0 skins, any other value coins, -1 none (before the first opening and after closing).</summary>
    public int currentTab = -1;

    /// <summary>The tab buttons' faces, lit for the tab shown: 0 skins, 1 coins.</summary>
    public Image?[] tabFaces = new Image?[2];
    public Text?[] tabLabels = new Text?[2];

    public override void OpenMe(int index)
    {
        if (!gameController.IsAlive()) gameController = GameController.instance;
        OpenMe();
        ChangeTab(index);
        if (btnRemoveAds.IsAlive()) btnRemoveAds.SetActive(!dataController.IsAlive() || !dataController.saveData.removeAds);
        ActiveActionDisplayCoin();
        DisplayCoinText();
    }

    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
        DisActionDisplayCoin();
        currentTab = -1;
    }

    public void ChangeTab(int _currentTab)
    {
        if (_currentTab == currentTab) return;
        currentTab = _currentTab;
        var skins = currentTab == 0;
        if (scSkin.IsAlive()) scSkin.GameObject.SetActive(skins);
        if (scCoin.IsAlive()) scCoin.GameObject.SetActive(!skins);
        if (skins)
        {
            var count = bouderShopSkins.Count;
            var hand = (dataController.IsAlive() ? dataController.saveData.currentHand : 0);
            if (scSkin.IsAlive() && count > 0) scSkin.VerticalNormalizedPosition = 1f - hand / (float)count;
        }
        else if (scCoin.IsAlive()) scCoin.VerticalNormalizedPosition = 1f;
        for (var i = 0; i < tabFaces.Length; i++)
        {
            var shown = (i == 0) == skins;
            if (tabFaces[i].IsAlive()) tabFaces[i]!.Color = shown ? Color.White : Color.White.WithAlpha(0.45f);
            // White on the faded face is hard to read: the other tab's label turns to ink.
            if (tabLabels[i].IsAlive()) tabLabels[i]!.Color = shown ? Color.White : ScreenKit.Ink.WithAlpha(0.75f);
        }
        Display();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Refreshes every row of the tab shown.</summary>
    public void Display()
    {
        if (currentTab == 0)
            foreach (var row in bouderShopSkins) row.Display();
        else
            foreach (var row in bouderShopCoins) row.Display();
    }

    public override void DisplayCoinText()
    {
        if (coinText.IsAlive() && dataController.IsAlive())
            coinText.Content = CoinBalance.Format(dataController.saveData.coin);
    }

    public void BtnRemoveAds()
    {
        if (SceneUi.Controller(GameObject.World).IsAlive(out var screen)) screen.ShowRemoveAdsPanel();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Fills the row lists from the children of each scroll view's content, in child order.</summary>
    public void Load()
    {
        bouderShopSkins = Rows<BouderShop>(scSkin);
        for (var i = 0; i < bouderShopSkins.Count; i++)
        {
            bouderShopSkins[i].index = i;
            bouderShopSkins[i].shopPanel = this;
        }
        bouderShopCoins = Rows<BouderShopCoin>(scCoin);
        for (var i = 0; i < bouderShopCoins.Count; i++)
        {
            bouderShopCoins[i].index = i;
            bouderShopCoins[i].shopPanel = this;
        }
    }

    public void LoadScript() => Load();

    private static List<T> Rows<T>(ScrollRect? view) where T : Behaviour
    {
        var rows = new List<T>();
        var content = view.IsAlive() ? view.Content : null;
        if (!content.IsAlive()) return rows;
        for (var i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject.GetComponent<T>() is { } row) rows.Add(row);
        return rows;
    }
}
