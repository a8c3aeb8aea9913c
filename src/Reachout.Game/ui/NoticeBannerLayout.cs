using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// The notice banner of a scene's popup layer. Each time it is shown its own animation pops it in,
/// holds it about 1.5 s, fades it out and hides it. It never takes presses: what lies beneath stays
/// pressable while it shows.
/// </summary>
public static class NoticeBannerLayout
{
    public const string Show = "NoticeShow";

    /// <summary>Seconds from shown to hidden: pop in, hold, fade out.</summary>
    public const float PopIn = 0.2f, Hold = 1.4f, FadeOut = 0.3f;

    public static float Length => PopIn + Hold + FadeOut;

    /// <summary>Builds the banner hidden under the popup layer; returns its object and its text.</summary>
    public static (GameObject Banner, TextNeedTranslate Text) Build(Transform popUps)
    {
        var banner = UiBuild.Rect("WarningPanel", popUps, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), new Vector2(860, 140));
        ScreenKit.Surface(banner, ArtNames.PanelHeader);
        var text = ScreenKit.Term(UiBuild.Stretch("Text", banner), "congratulation", 52, Color.White);

        var group = banner.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var animator = banner.GameObject.AddComponent<Animator>();
        // Real time: a notice goes away even while the game's time stands still.
        animator.UseUnscaledTime = true;
        animator.AddState(new AnimatorState(Show)
            .Track(StateProperty.Alpha, new StateKey(0, 0), new StateKey(PopIn * 0.6f, 1, KeyEase.OutQuad),
                new StateKey(PopIn + Hold, 1), new StateKey(Length, 0, KeyEase.InQuad))
            .Track(StateProperty.Scale, new StateKey(0, 0.85f), new StateKey(PopIn, 1, KeyEase.OutBack))
            .Event(Length, "EventNoticeEnd"));
        animator.Handlers["EventNoticeEnd"] = _ => banner.GameObject.SetActive(false);
        animator.DefaultState = Show;
        banner.GameObject.SetActive(false);
        return (banner.GameObject, text);
    }
}
