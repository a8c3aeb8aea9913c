using System.Numerics;

namespace Reachout.Engine.UI;

/// <summary>
/// One graphic to draw, with everything the drawer needs: the map from the graphic's own space
/// (Graphic.RectTransform.Rect) to screen pixels, the alpha of its canvas groups, its clip
/// rectangle in screen pixels when inside a mask, and its shadow effect if any.
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Matrix3x2 LocalToScreen,
    float Alpha,
    bool HasClip,
    UiRect Clip,
    Shadow? Shadow,
    bool BlocksRaycasts)
{
    /// <summary>Colour to draw with: the graphic's colour and state tint, its alpha times the groups'.</summary>
    public Render.Color Color
    {
        get
        {
            var c = Graphic.DrawColor;
            return c.WithAlpha(c.A * Alpha);
        }
    }

    /// <summary>Rotation on screen in degrees, counter-clockwise.</summary>
    public float Rotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * (180f / MathF.PI);

    public bool Contains(Vector2 screen)
    {
        if (HasClip && !Clip.Contains(screen)) return false;
        if (!Matrix3x2.Invert(LocalToScreen, out var inv)) return false;
        return Graphic.RectTransform.Rect.Contains(Vector2.Transform(screen, inv));
    }
}
