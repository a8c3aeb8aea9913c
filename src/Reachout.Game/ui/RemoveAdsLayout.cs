/*
 * Builds the popup in which watched videos earn the removal of ads, on the shared PopUpKit frame.
 * The bar image and the count text are handed to the RemoveAdsPopUp component, whose Display
 * refills both on opening and after each rewarded video. The button goes to BtnRemoveAds, which
 * requests a video or, without a network, shows the no-internet popup.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The remove-ads popup's layout ("RemoveAdsPopUp_0"): the no-ads picture, the promise, the count n/30 over a filling bar, the watch button.</summary>
public static class RemoveAdsLayout
{
    public const string Resource = "RemoveAdsPopUp_0";
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var (popUp, box) = PopUpKit.Frame<RemoveAdsPopUp>(Resource, new Vector2(900, 1100), "removeads");
        var badge = UiBuild.Rect("Picture", box, Mid, Mid, new Vector2(260, 260), new Vector2(0, 250));
        ScreenKit.Surface(badge, ArtNames.RoundPink);
        ScreenKit.Picture(UiBuild.Rect("Icon", badge, Mid, Mid, new Vector2(150, 150), new Vector2(0, 6)), ScreenArtNames.NoAds);
        PopUpKit.Line(box, "Description", "removeadsdes", new Vector2(760, 150), new Vector2(0, 40), 48);

        var bar = UiBuild.Rect("Bar", box, Mid, Mid, new Vector2(700, 90), new Vector2(0, -120));
        ScreenKit.Surface(bar, ArtNames.BarBack);
        var fillRect = UiBuild.Stretch("Fill", bar);
        // Insets of 8 on each side leave a 684 by 74 fill inside the 700 by 90 bar, so its frame
        // stays visible.
        fillRect.OffsetMin = new Vector2(8, 8);
        fillRect.OffsetMax = new Vector2(-8, -8);
        popUp.processImg = ScreenKit.Surface(fillRect, ArtNames.BarFill);
        popUp.processImg.FillMethod = ImageFillMethod.Horizontal;
        // Starting value only: Display sets it to the count over 30, so 12 videos give 0.4 and the
        // text "12/30".
        popUp.processImg.FillAmount = 0;
        var count = ScreenKit.Label(UiBuild.Stretch("Count", bar), "0/30", 52, Color.White);
        count.Wrap = false;
        popUp.countNumberRemoveAdsText = count;
        count.GameObject.AddComponent<Shadow>();

        ScreenKit.PillButton("BtnRemoveAds", box, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(620, 160), ArtNames.ButtonGreen, ScreenArtNames.Video, "watchvideo", popUp.BtnRemoveAds);
        // Comes last because FitTexts changes just the texts that already exist under the root.
        PopUpKit.FitTexts(popUp.GameObject);
        return popUp.GameObject;
    }
}
