/*
 * Shows one gift and grants it once its video has been watched. Display stores the gift's type and
 * value and sets the picture and text; BtnWatchVideoTakeGift passes Reward to the ads controller
 * as a callback, and Reward reads the stored pair to grant the gift and then closes the popup.
 * Display must therefore run before the button is used, and the pair must not change while a video
 * is pending.
 */
using System.Globalization;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.art;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>The gift offered on each fifth collected gift: coins or a hand skin, taken by watching a video.</summary>
public class TakeGiftPanel : PopUpProperties
{
    public const string PlacementPrefix = "video_unlock_skin_takegiftpanel_";

    public Text? valueText;
    public Image? giftImg;

    /// <summary>0: the coin gift's picture.</summary>
    public Sprite?[] spGift = new Sprite?[1];
    public GameObject? bouderText;
    /// <summary>
    /// Meaning depends on typeGift: the catalogue index for a skin, otherwise the number of coins.
    /// </summary>
    public int currentValue;
    public int typeGift;

    public void Display(int _typeGift, int _currentValue)
    {
        typeGift = _typeGift;
        currentValue = _currentValue;
        if (typeGift == (int)GiftInfo.TYPEGIFTSELECT.SKIN)
        {
            if (giftImg.IsAlive()) giftImg.Sprite = SkinPicture(currentValue);
            if (valueText.IsAlive()) valueText.Content = "";
            if (bouderText.IsAlive()) bouderText.SetActive(false);
            return;
        }
        if (giftImg.IsAlive()) giftImg.Sprite = spGift.Length > 0 ? spGift[0] : null;
        if (valueText.IsAlive()) valueText.Content = currentValue.ToString(CultureInfo.InvariantCulture);
        if (bouderText.IsAlive()) bouderText.SetActive(true);
    }

    private Sprite? SkinPicture(int index)
    {
        var skins = dataController.IsAlive() ? dataController.dataSkin.shopInfo : null;
        // The unsigned comparison rejects negative indexes too, since -1 becomes 4294967295. The
        // null result leaves the gift without a picture.
        if (skins == null || (uint)index >= (uint)skins.Length) return null;
        return SkinPictureArt.Picture(skins[index].sp, "skin/picture" + index);
    }

    public void BtnWatchVideoTakeGift()
    {
        // The placement counts skins from 1, so skin index 4 is reported with the suffix 5.
        // Nothing is granted here; that waits until Reward is called.
        if (AdsController.instance.IsAlive()) AdsController.instance.ShowVideo(Reward, PlacementPrefix + (currentValue + 1).ToString(CultureInfo.InvariantCulture));
        EventController.AF_VIDEO_AD_ELIGIBLE();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>The video was watched: the skin becomes owned (not worn), or the coins are added.</summary>
    public void Reward()
    {
        if (dataController.IsAlive())
        {
            if (typeGift == (int)GiftInfo.TYPEGIFTSELECT.SKIN)
            {
                // The value is used directly as an index into saveShop, so that must have an entry
                // for every skin offered.
                dataController.saveShop[currentValue].unlock = true;
                dataController.RequestSave();
            }
            else dataController.AddCoin(currentValue);
        }
        if (GameController.instance.IsAlive()) GameController.instance.ShowWarningText("congratulation");
        CloseMe();
    }
}
