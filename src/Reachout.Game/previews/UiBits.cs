using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ui;

namespace Reachout.Game.previews;

/// <summary>Small builders for interface trees made in code (canvas, placed elements, images, texts).</summary>
public static class UiBits
{
    public static readonly Vector2 Reference = new(1080, 1920);

    public static Canvas Canvas(string name, int sortOrder = 0, float match = 0.5f)
    {
        var go = GameObject.Create<RectTransform>(name);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent, centred on it plus an offset, of a given size.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        => UiBuild.Rect(name, parent, anchor, anchor, size, position);

    /// <summary>An element stretched over its parent, inset by a margin on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0)
    {
        var rt = UiBuild.Stretch(name, parent);
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color? color = null, bool preserveAspect = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    public static Text Text(RectTransform rt, string content, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = true;
        return text;
    }

    /// <summary>A world object showing a sprite at a size (world units), position and sorting order.</summary>
    public static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 position, Vector2? size = null, int order = 0, float rotation = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        go.Transform.Rotation = rotation;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        if (size is { } s) r.Size = s;
        r.SortingOrder = order;
        return r;
    }
}
