using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>Small helpers for laying out interface trees in code.</summary>
public static class UiBuild
{
    /// <summary>A screen overlay canvas scaled from the 1080 x 1920 reference.</summary>
    public static RectTransform Canvas(string name, int sortOrder, float match = 0.5f)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = match;
        return (RectTransform)go.Transform;
    }

    /// <summary>A rectangle under a parent, anchored at the given parent fractions, sized in canvas units.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size = default, Vector2 position = default)
    {
        var go = GameObject.Create<RectTransform>(name);
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.SetAnchors(anchorMin, anchorMax);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.One);

    public static Image Image(RectTransform rt, Color color, bool raycast = true)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(RectTransform rt, string content, float fontSize, Color color)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A text bound to a localisation term.</summary>
    public static TextNeedTranslate TranslatedText(RectTransform rt, string term, float fontSize, Color color)
    {
        var text = Text(rt, "", fontSize, color);
        var translated = rt.GameObject.AddComponent<TextNeedTranslate>();
        translated.text = text;
        translated.localize = rt.GameObject.AddComponent<Engine.Localization.TermBinding>();
        translated.localize.Term = term;
        return translated;
    }

    /// <summary>A button on the graphic's object that presses that graphic and calls the action when clicked.</summary>
    public static Button ClickOn(Graphic target, Action onClick)
    {
        var button = target.GameObject.AddComponent<Button>();
        button.TargetGraphic = target;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
