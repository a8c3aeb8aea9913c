/*
 * Builds the take-gift popup under a given parent and returns its TakeGiftPanel with the
 * references that Display fills in later. The popup is left inactive, with no gift chosen, so a
 * caller has to activate it and call Display with a gift.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The take-gift popup's layout inside the result panel: the gift's picture and amount, watch-video and close.</summary>
public static class TakeGiftLayout
{
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static TakeGiftPanel Build(RectTransform parent)
    {
        var root = UiBuild.Stretch("TakeGiftPanel", parent);
        var gift = root.GameObject.AddComponent<TakeGiftPanel>();
        gift.rect = root;
        var anim = root.GameObject.AddComponent<Animator>();
        anim.AddState(ScreenAnims.Show()).AddState(ScreenAnims.Hide());
        // Show is the default state; the close button at the end plays the hide state on this same
        // animator.
        anim.DefaultState = ScreenAnims.PopUpShow;
        ScreenKit.DimLayer(root);

        var box = UiBuild.Rect("Panel", root, Mid, Mid, new Vector2(820, 940), Vector2.Zero);
        ScreenKit.Surface(box, ArtNames.Panel, raycast: true);
        var header = UiBuild.Rect("Header", box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(520, 150), new Vector2(0, -10));
        ScreenKit.Surface(header, ArtNames.PanelHeader);
        ScreenKit.Term(ScreenKit.HeaderTitle(header), "takegift", 60, Color.White).text.Wrap = false;

        // Created before the gift picture and on the same centre, so that it lies behind it and
        // shows as a rim 80 wide.
        var glow = UiBuild.Rect("Glow", box, Mid, Mid, new Vector2(460, 460), new Vector2(0, 130));
        ScreenKit.Picture(glow, ArtNames.Glow);
        gift.giftImg = ScreenKit.Picture(UiBuild.Rect("GiftImg", box, Mid, Mid, new Vector2(300, 300), new Vector2(0, 130)), ArtNames.Gift);
        // Display takes entry 0 as the picture for a coin gift; skin pictures come from the
        // catalogue instead.
        gift.spGift = [ScreenKit.Sprite(ArtNames.Coin)];

        var frame = UiBuild.Rect("BouderText", box, Mid, Mid, new Vector2(340, 110), new Vector2(0, -90));
        ScreenKit.Surface(frame, ArtNames.BarBack);
        gift.valueText = ScreenKit.Label(UiBuild.Stretch("Value", frame), "", 60, PopUpKit.Gold);
        // The frame is the value's parent, so when Display hides it for a skin the number goes
        // with it.
        gift.bouderText = frame.GameObject;

        ScreenKit.PillButton("BtnWatchVideo", box, Mid, new Vector2(0, -290), new Vector2(580, 170), ArtNames.ButtonPink, ScreenArtNames.Video, "watchvideo", gift.BtnWatchVideoTakeGift);
        ScreenKit.RoundButton("BtnClose", box, new Vector2(1, 1), new Vector2(-80, -80), 120, ArtNames.RoundGrey, ArtNames.Close, () => anim.Play(ScreenAnims.PopUpHide));
        root.GameObject.SetActive(false);
        return gift;
    }
}
