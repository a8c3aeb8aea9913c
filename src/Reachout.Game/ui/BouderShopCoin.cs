/*
 * Offers coins for a rewarded video: Display fills the row, BtnVideo starts the video with Reward
 * as its callback, and Reward adds the coins to the panel's data controller or, without a live
 * one, the shared instance.
 */
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>The coin tab's free-coins row: a rewarded video gives 100 coins.</summary>
public class BouderShopCoin : Behaviour
{
    public const int FreeCoins = 100;
    public const string Placement = "video_shop_freecoin";

    public ShopPanel? shopPanel;
    public int index;
    public Text? valueText;
    public GameObject? btnVideo;

    public void Display()
    {
        // Only row 0 is filled in; for another index the text and button stay as they were.
        if (index != 0) return;
        if (valueText.IsAlive()) valueText.Content = "+" + FreeCoins;
        if (btnVideo.IsAlive()) btnVideo.SetActive(true);
    }

    public void BtnVideo()
    {
        // Without a live ads controller no video starts and Reward is not called from here, yet
        // the event and click sound still follow.
        if (AdsController.instance.IsAlive()) AdsController.instance.ShowVideo(Reward, Placement);
        EventController.AF_VIDEO_AD_ELIGIBLE();
        if (shopPanel.IsAlive() && shopPanel.soundController.IsAlive()) shopPanel.soundController.SoundClickButton();
    }

    /// <summary>Paid only once the video reported its reward; the shown coin counters follow.</summary>
    public void Reward()
    {
        var data = shopPanel.IsAlive() && shopPanel.dataController.IsAlive() ? shopPanel.dataController : Datacontroller.instance;
        if (data.IsAlive()) data.AddCoin(FreeCoins);
        if (SceneUi.Controller(GameObject.World).IsAlive(out var screen)) screen.ShowWarningText("congratulation");
    }
}
