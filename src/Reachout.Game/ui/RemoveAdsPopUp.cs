/*
 * Counts rewarded videos towards removing ads and shows the progress. BtnRemoveAds asks for a
 * video with Reward as the callback; Reward raises the saved count, redraws, and at the goal
 * removes ads and closes the popup. The count lives in the save data, so progress carries over
 * between openings.
 */
using Reachout.Engine.Scene;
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
        // The base's other OpenMe overloads call this one, so they refresh the count as well.
        base.OpenMe();
        Display();
    }

    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void Display()
    {
        var count = (dataController.IsAlive() ? dataController.saveData.countVideoForRemoveAds : 0);
        if (countNumberRemoveAdsText.IsAlive()) countNumberRemoveAdsText.Content = count.ToString(CultureInfo.InvariantCulture) + "/" + VideosNeeded;
        // The cast keeps the division fractional: 15 of 30 fills 0.5, where integer division would
        // give 0 until the goal.
        if (processImg.IsAlive()) processImg.FillAmount = count / (float)VideosNeeded;
    }

    public void BtnRemoveAds()
    {
        var world = GameObject.World;
        // The click itself adds nothing to the count; without a network the warning is shown
        // instead of a video.
        if (world.Device.Reachability != NetworkReachability.NotReachable) { if (AdsController.instance.IsAlive()) AdsController.instance.ShowVideo(Reward, Placement); }
        else if (SceneUi.Controller(world).IsAlive(out var screen)) screen.ShowWarningInternetPanel();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>One watched video: one step nearer; at thirty, ads are removed and the popup goes.</summary>
    public void Reward()
    {
        if (!dataController.IsAlive()) return;
        dataController.saveData.countVideoForRemoveAds += 1;
        dataController.RequestSave();
        Display();
        // The step is stored and drawn before this test: from 28 the count becomes 29 and the
        // popup stays open, from 29 it becomes 30 and the removal runs.
        if (dataController.saveData.countVideoForRemoveAds < VideosNeeded) return;
        dataController.RemoveAdsFunc();
        EventController.REMOVE_ADS_FUNTION();
        // The base version closes without the click sound, as no button was pressed here.
        base.CloseMe();
    }
}
