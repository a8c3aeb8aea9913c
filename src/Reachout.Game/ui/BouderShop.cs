/*
 * Draws one skin row and handles its two taps. Display reads the catalogue, the player record and
 * the ownership list, so index has to be set first and means the same skin in all three. BtnUse
 * changes the worn skin and then calls the panel's Display, because the row worn before is out of
 * date too. BtnUnlock takes the price and hands over to Reward, which marks the skin owned,
 * requests a save and redraws this row alone.
 */
using System.Globalization;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>One skin row of the shop: the skin's picture, its price and unlock button while not owned, its wear button once owned.</summary>
public class BouderShop : Behaviour
{
    public ShopPanel? shopPanel;
    public int index;
    public TextNeedTranslate? useText;
    public Text? priceText;
    public GameObject? btnCoin;
    public Image? btnUse;
    public Image? icon;

    /// <summary>
    /// The index whose picture the icon holds; -1 matches no catalogue entry, so the first Display
    /// makes the picture and later ones skip that work until index changes.
    /// </summary>
    private int _pictureOf = -1;

    private Datacontroller? Data => shopPanel.IsAlive() && shopPanel.dataController.IsAlive() ? shopPanel.dataController : Datacontroller.instance;

    public void Display()
    {
        var data = Data;
        // As uint a negative index turns huge (-1 becomes 4294967295), so one comparison refuses
        // both ends of the range.
        if (!data.IsAlive() || (uint)index >= (uint)data.dataSkin.shopInfo.Length) return;
        var worn = data.saveData.currentHand == index;
        if (useText.IsAlive()) useText.SetTerm(worn ? "used" : "use");
        if (btnUse.IsAlive() && shopPanel.IsAlive() && shopPanel.spBtnUse.Length > 1)
            btnUse.Sprite = shopPanel.spBtnUse[worn ? 0 : 1];
        var skin = data.dataSkin.shopInfo[index];
        if (icon.IsAlive() && _pictureOf != index && skin.sp != null)
        {
            icon.Sprite = SkinPictureArt.Picture(skin.sp, "skin/picture" + index);
            _pictureOf = index;
        }
        if (priceText.IsAlive()) priceText.Content = skin.price.ToString(CultureInfo.InvariantCulture);
        // A skin without an entry in the ownership list counts as not owned, so its row offers the
        // price button.
        var owned = index < data.saveShop.Count && data.saveShop[index].unlock;
        if (btnCoin.IsAlive()) btnCoin.SetActive(!owned);
        if (btnUse.IsAlive()) btnUse.GameObject.SetActive(owned);
    }

    /// <summary>Wears this skin; in a level the character is dressed in it at once.</summary>
    public void BtnUse()
    {
        var data = Data;
        // Tapping the skin already worn ends here, with no save, redraw or click sound.
        if (!data.IsAlive() || data.saveData.currentHand == index) return;
        data.saveData.currentHand = index;
        data.RequestSave();
        if (SceneUi.InGameplay(GameObject.World) && GameController.instance.IsAlive()) GameController.instance.SetHand();
        if (shopPanel.IsAlive()) shopPanel.Display();
        if (shopPanel.IsAlive() && shopPanel.soundController.IsAlive()) shopPanel.soundController.SoundClickButton();
    }

    /// <summary>Buys the skin with coins when the balance allows, else shows "notenoughcoin".</summary>
    public void BtnUnlock()
    {
        var data = Data;
        if (data.IsAlive() && (uint)index < (uint)data.dataSkin.shopInfo.Length)
        {
            var price = data.dataSkin.shopInfo[index].price;
            // A balance equal to the price is enough: 300 coins buy a skin at 300 and leave 0,
            // while 299 only bring the warning.
            if (data.saveData.coin < price) { if (SceneUi.Controller(GameObject.World).IsAlive(out var screen)) screen.ShowWarningText("notenoughcoin"); }
            else
            {
                data.AddCoin(-price);
                Reward();
            }
        }
        if (shopPanel.IsAlive() && shopPanel.soundController.IsAlive()) shopPanel.soundController.SoundClickButton();
    }

    /// <summary>The skin becomes owned (not worn yet).</summary>
    public void Reward()
    {
        var data = Data;
        if (!data.IsAlive() || (uint)index >= (uint)data.saveShop.Count) return;
        data.saveShop[index].unlock = true;
        data.RequestSave();
        Display();
        if (SceneUi.Controller(GameObject.World).IsAlive(out var screen)) screen.ShowWarningText("congratulation");
    }
}
