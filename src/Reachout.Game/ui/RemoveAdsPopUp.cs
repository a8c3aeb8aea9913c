using System.Globalization;
using Reachout.Engine.Platform;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;

namespace Reachout.Game.ui;

/// <summary>Ads go for good once the player has watched thirty rewarded videos here; the popup shows the count and a bar.</summary>
public class RemoveAdsPopUp : PopUpProperties
{
    public const int VideosNeeded = 30;
    public const string Placement = "video_show_removeads";

    public Text? countNumberRemoveAdsText;
    public Image? processImg;

    public override void OpenMe()
    {
        base.OpenMe();
        Display();
    }

    public override void CloseMe()
    {
        base.CloseMe();
        soundController?.SoundClickButton();
    }

    public void Display()
    {
        var count = dataController?.saveData.countVideoForRemoveAds ?? 0;
        if (countNumberRemoveAdsText != null) countNumberRemoveAdsText.Content = count.ToString(CultureInfo.InvariantCulture) + "/" + VideosNeeded;
        if (processImg != null) processImg.FillAmount = count / (float)VideosNeeded;
    }

    public void BtnRemoveAds()
    {
        var world = GameObject.World;
        if (world.Device.Reachability != NetworkReachability.NotReachable) AdsController.instance?.ShowVideo(Reward, Placement);
        else SceneUi.Controller(world)?.ShowWarningInternetPanel();
        soundController?.SoundClickButton();
    }

    /// <summary>One watched video: one step nearer; at thirty, ads are removed and the popup goes.</summary>
    public void Reward()
    {
        if (dataController == null) return;
        dataController.saveData.countVideoForRemoveAds += 1;
        dataController.RequestSave();
        Display();
        if (dataController.saveData.countVideoForRemoveAds < VideosNeeded) return;
        dataController.RemoveAdsFunc();
        EventController.REMOVE_ADS_FUNTION();
        base.CloseMe();
    }
}
