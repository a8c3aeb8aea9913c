using Reachout.Engine.Render;

namespace Reachout.Engine.UI;

/// <summary>
/// A sprite drawn into the element's rectangle (a sliced sprite keeps its corners), tinted by
/// Color. With a fill method only FillAmount (0..1) of it is shown: from the left (origin 0) or
/// right (1) for horizontal, bottom (0) or top (1) for vertical, and for radial from the bottom
/// (0), right (1), top (2) or left (3), clockwise unless FillClockwise is off. With no sprite it
/// draws a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>Shown part, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size (canvas units = sprite units).</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) RectTransform.SetSize(s.Size);
    }

    /// <summary>The rectangle the sprite is drawn in, in the element's own space.</summary>
    public UiRect DrawRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is not { } s || r.Width <= 0 || r.Height <= 0) return r;
            var aspect = s.Size.X / s.Size.Y;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
            }
            var h = r.Width / aspect;
            return new UiRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
    }
}
