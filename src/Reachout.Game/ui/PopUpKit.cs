using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.audio;

namespace Reachout.Game.ui;

/// <summary>
/// The common frame of the small popups: a root stretched over the popup layer carrying the popup,
/// the dim that stops touches, the panel that drops in with a small overshoot each time the popup
/// is shown, its header with the title, and a round close button in the panel's corner.
/// </summary>
public static class PopUpKit
{
    public static readonly Vector2 Mid = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Color Gold = Color.FromHex("#b86e00");

    /// <summary>The root, with popup <typeparamref name="T"/> on it, and the panel to fill.</summary>
    public static (T PopUp, RectTransform Panel) Frame<T>(string resource, Vector2 panelSize, string titleTerm, float panelY = 0, bool closeButton = true)
        where T : PopUpProperties, new()
    {
        var root = UiBuild.Stretch(resource, null!);
        var popUp = root.GameObject.AddComponent<T>();
        popUp.rect = root;
        var anim = root.GameObject.AddComponent<Animator>();
        anim.AddState(ScreenAnims.Show(panelY: panelY).Event(0f, "SlideIn"));
        anim.Handlers["SlideIn"] = _ => { if (MusicController.instance.IsAlive()) MusicController.instance.SoundWhoosh(); };
        anim.DefaultState = ScreenAnims.PopUpShow;
        ScreenKit.DimLayer(root);

        var box = UiBuild.Rect("Panel", root, Mid, Mid, panelSize, new Vector2(0, panelY));
        ScreenKit.Surface(box, ArtNames.Panel, raycast: true);
        var header = UiBuild.Rect("Header", box, Top, Top, new Vector2(MathF.Min(680, panelSize.X - 160), 150), new Vector2(0, -10));
        ScreenKit.Surface(header, ArtNames.PanelHeader);
        var title = ScreenKit.Term(ScreenKit.HeaderTitle(header), titleTerm, 60, Color.White);
        title.text.Wrap = false;
        if (closeButton)
            ScreenKit.RoundButton("BtnClose", box, new Vector2(1, 1), new Vector2(-70, -70), 130, ArtNames.RoundPink, ArtNames.Close, popUp.CloseMe);
        return (popUp, box);
    }

    /// <summary>Every text of a popup shrinks when a language's words do not fit its rectangle.</summary>
    public static void FitTexts(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var t in texts) t.Overflow = TextOverflow.ShrinkToFit;
    }

    /// <summary>A text of the ink colour in a rectangle of the panel.</summary>
    public static TextNeedTranslate Line(RectTransform panel, string name, string term, Vector2 size, Vector2 position, float fontSize = 48)
        => ScreenKit.Term(UiBuild.Rect(name, panel, Mid, Mid, size, position), term, fontSize, ScreenKit.Ink);

    /// <summary>A framed counter: an icon on the left and a bold value beside it.</summary>
    public static Text Counter(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string icon, Color valueColor)
    {
        var frame = UiBuild.Rect(name, parent, anchor, anchor, size, position);
        ScreenKit.Surface(frame, ArtNames.BarBack);
        var iconSize = size.Y * 0.9f;
        ScreenKit.Picture(UiBuild.Rect("Icon", frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(iconSize * 0.45f, 0)), icon);
        var value = UiBuild.Stretch("Value", frame);
        value.OffsetMin = new Vector2(iconSize * 0.9f, 0);
        value.OffsetMax = new Vector2(-10, 0);
        var text = ScreenKit.Label(value, "0", size.Y * 0.5f, valueColor);
        text.Wrap = false;
        return text;
    }
}
