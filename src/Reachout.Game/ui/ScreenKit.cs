using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// Builds the screens' parts in the house style: sprites from the world's library (the base art is
/// registered on first use), big round buttons with an icon, pill buttons with a label, bold texts.
/// Sizes are canvas units of the 1080 x 1920 reference; no text is smaller than 36.
/// </summary>
public static class ScreenKit
{
    public const float MinTextSize = 36f;
    public static readonly Color Ink = Palette.Outline;
    public static readonly Color Dim = new(0.08f, 0.09f, 0.16f, 0.6f);

    /// <summary>The sprite of that name, registering the game's art in the world first if needed.</summary>
    public static Sprite Sprite(string name)
    {
        var library = World.Current.Renderers.Sprites;
        if (!library.Contains(ScreenArtNames.ResultWin)) RegisterArt(library);
        return library.Get(name);
    }

    /// <summary>Adds the screens' pictures (and the base art when missing) to a sprite library.</summary>
    public static void RegisterArt(SpriteLibrary library)
    {
        if (!library.Contains(ArtNames.Panel)) GameArt.Register(library);
        foreach (var s in ResultArt.All().Concat(LevelCellArt.All()).Concat(ScreenIconArt.All()).Concat(DesktopIconArt.All())) library.Register(s);
    }

    public static Image Picture(RectTransform rt, string sprite, bool raycast = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.RaycastTarget = raycast;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A sliced surface (panel, pill, bar) stretched over the rectangle.</summary>
    public static Image Surface(RectTransform rt, string sprite, bool raycast = false)
    {
        var image = Picture(rt, sprite, raycast);
        image.PreserveAspect = false;
        return image;
    }

    public static Text Label(RectTransform rt, string content, float size, Color color, bool bold = true)
    {
        var text = UiBuild.Text(rt, content, MathF.Max(MinTextSize, size), color);
        text.Bold = bold;
        return text;
    }

    public static TextNeedTranslate Term(RectTransform rt, string term, float size, Color color)
    {
        var text = UiBuild.TranslatedText(rt, term, MathF.Max(MinTextSize, size), color);
        text.text.Bold = true;
        return text;
    }

    /// <summary>A big round button with a white icon in its face.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string face, string icon, Action onClick)
    {
        var rt = UiBuild.Rect(name, parent, anchor, anchor, new Vector2(size, size), position);
        var image = Surface(rt, face, raycast: true);
        var button = UiBuild.ClickOn(image, onClick);
        var glyph = UiBuild.Rect("Icon", rt, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size * 0.5f, size * 0.5f), new Vector2(0, size * 0.03f));
        Picture(glyph, icon);
        return button;
    }

    /// <summary>A pill button with an icon on the left and a localised label.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string face, string? icon, string term, Action onClick)
    {
        var rt = UiBuild.Rect(name, parent, anchor, anchor, size, position);
        var image = Surface(rt, face, raycast: true);
        var button = UiBuild.ClickOn(image, onClick);
        var iconSize = size.Y * 0.55f;
        var labelLeft = 30f;
        if (icon is not null)
        {
            var glyph = UiBuild.Rect("Icon", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.55f, size.Y * 0.04f));
            Picture(glyph, icon);
            // A little clear space after the icon, so a label that fills its box does not touch it.
            labelLeft = size.Y * 0.55f + iconSize * 0.5f + size.Y * 0.08f;
        }
        var label = UiBuild.Rect("Label", rt, Vector2.Zero, Vector2.One);
        label.OffsetMin = new Vector2(labelLeft, size.Y * 0.08f);
        label.OffsetMax = new Vector2(-24, 0);
        var text = Term(label, term, MathF.Min(64, size.Y * 0.42f), Color.White);
        text.text.Wrap = false;
        return button;
    }

    /// <summary>A header's title box: the header less its rounded ends, so a long title never runs into them.</summary>
    public static RectTransform HeaderTitle(RectTransform header)
    {
        var title = UiBuild.Stretch("Title", header);
        title.OffsetMin = new Vector2(HeaderEnd, 0);
        title.OffsetMax = new Vector2(-HeaderEnd, 0);
        return title;
    }

    private const float HeaderEnd = 30f;

    /// <summary>A darkened full-screen layer that also stops touches reaching what lies behind.</summary>
    public static Image DimLayer(RectTransform parent)
    {
        var dim = UiBuild.Stretch("Dim", parent);
        return UiBuild.Image(dim, Dim);
    }
}
