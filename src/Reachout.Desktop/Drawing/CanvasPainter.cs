using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Color = Reachout.Engine.Render.Color;
using Image = Reachout.Engine.UI.Image;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Draws the interface: every visible canvas back to front, each graphic (images, texts) with its
/// shadow effect, in part when filled in part, and clipped by the masks above it.
/// </summary>
public sealed unsafe class CanvasPainter
{
    private readonly SpritePainter _sprites;
    private readonly FontSet _fonts;
    private readonly AtlasFonts _atlasFonts;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<UiDrawItem> _all = new();
    private readonly ConditionalWeakTable<Text, TextLayoutPair> _layouts = new();
    private readonly Vector2[] _clip = new Vector2[32];
    private Viewport _viewport;

    public CanvasPainter(SpritePainter sprites, FontSet fonts, AtlasFonts atlasFonts)
    {
        _sprites = sprites;
        _fonts = fonts;
        _atlasFonts = atlasFonts;
    }

    /// <param name="collect">Whether to gather the items afresh (false: those gathered by the last call, in the same frame).</param>
    public void Paint(Engine.Scene.World world, Viewport viewport, bool collect = true)
    {
        _viewport = viewport;
        if (collect)
        {
            _all.Clear();
            world.Canvases.CollectVisible(_canvases);
            for (var c = 0; c < _canvases.Count; c++)
            {
                CanvasRegistry.CollectDrawItems(_canvases[c], _items);
                _all.AddRange(_items);
            }
        }
        for (var i = 0; i < _all.Count; i++) DrawItem(_all[i]);
        _sprites.Scissor.Clear();
    }

    // Below half a step of eight-bit alpha nothing shows.
    private const float Clear = 0.5f / 255f;

    private void DrawItem(in UiDrawItem item)
    {
        if (item.HasClip && (item.Clip.Width <= 0 || item.Clip.Height <= 0)) return;
        SetScissor(item.HasClip, item.Clip);
        var toWindow = item.LocalToScreen * ScreenToWindow();
        // A clear graphic (a touch area, a faded-out piece) shows nothing but would still cost its pixels.
        if (item.Shadow.IsAlive(out var shadow))
        {
            var color = shadow.EffectColor;
            if (shadow.UseGraphicAlpha) color = color.WithAlpha(color.A * item.Color.A);
            var shift = Matrix3x2.CreateTranslation(shadow.Distance);
            if (color.A >= Clear) Draw(item.Graphic, shift * item.LocalToScreen * ScreenToWindow(), color, true);
        }
        if (item.Color.A >= Clear) Draw(item.Graphic, toWindow, item.Color, false);
    }

    /// <summary>
    /// Only images need to know they are a shadow; for text the shadow colour is enough. Other
    /// kinds of graphic draw nothing.
    /// </summary>
    private void Draw(Graphic g, in Matrix3x2 toWindow, Color color, bool asShadow)
    {
        switch (g)
        {
            case Image image: DrawImage(image, toWindow, color, asShadow); break;
            case Text text: DrawText(text, toWindow, color); break;
        }
    }

    private void DrawImage(Image image, in Matrix3x2 localToWindow, Color color, bool asShadow)
    {
        var r = image.DrawRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // An empty fill shows nothing (its degenerate clip would otherwise let the whole picture through).
        if (image.FillMethod != ImageFillMethod.None && image.FillAmount <= 0f) return;
        // Moves the origin to the rectangle's corner, so that fill pieces and sprites can work
        // from 0 to size.
        var box = Matrix3x2.CreateTranslation(r.X, r.Y) * localToWindow;
        var pieces = FillPieces(image, r.Size);
        if (pieces == 0)
        {
            DrawImagePiece(image, r.Size, box, color, asShadow, default);
            return;
        }
        for (var i = 0; i < pieces; i++)
            DrawImagePiece(image, r.Size, box, color, asShadow, _clip.AsSpan(i * PieceRoom, _clipLength[i]));
    }

    private void DrawImagePiece(Image image, Vector2 size, in Matrix3x2 box, Color color, bool asShadow, ReadOnlySpan<Vector2> clip)
    {
        if (image.Sprite is not { } sprite)
        {
            Span<Vector2> quad = stackalloc Vector2[4] { Vector2.Zero, new(size.X, 0), size, new(0, size.Y) };
            Span<float> t = stackalloc float[4];
            Span<Vector2> cut = stackalloc Vector2[16];
            Span<float> cutT = stackalloc float[16];
            Span<Vector2> s1 = stackalloc Vector2[16];
            Span<float> s2 = stackalloc float[16];
            var n = 4;
            if (!clip.IsEmpty) n = ConvexClip.Clip(quad, t, clip, cut, cutT, s1, s2);
            else quad.CopyTo(cut);
            if (n == 0) return;
            Span<Rgba> cols = stackalloc Rgba[16];
            var c = Rgba.From(color);
            for (var i = 0; i < n; i++)
            {
                cut[i] = Vector2.Transform(cut[i], box);
                cols[i] = c;
            }
            if (_sprites.Measuring)
            {
                var s = new Signature(3);
                s.Add(cut[..n]);
                s.Add(color);
                _sprites.Note(ref s, PixelBounds.Of(cut[..n], 2 * MeshBuilder.Feather + 1));
                return;
            }
            if (!_sprites.Passes()) return;
            _sprites.Mesh.FillConvex(cut[..n], cols[..n]);
            return;
        }
        // A shadow effect is the sprite's silhouette in the shadow colour.
        _sprites.Draw(sprite, size, box, color, clip, null, silhouette: asShadow);
    }

    private const int PieceRoom = 8;
    private readonly int[] _clipLength = new int[4];

    // The part of the image's box shown by its fill amount, as up to four convex rings in box units
    // (radial fills are cut in quarter turns so that each piece stays convex). 0 means all is shown.
    private int FillPieces(Image image, Vector2 size)
    {
        if (image.FillMethod == ImageFillMethod.None || image.FillAmount >= 1f) return 0;
        var f = image.FillAmount;
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                // Origin 1 fills from the far side: at width 200 and fill 0.25 it shows x from 150
                // to 200, where other origins show 0 to 50.
                return image.FillOrigin == 1 ? Rect(size.X * (1 - f), 0, size.X, size.Y) : Rect(0, 0, size.X * f, size.Y);
            case ImageFillMethod.Vertical:
                return image.FillOrigin == 1 ? Rect(0, size.Y * (1 - f), size.X, size.Y) : Rect(0, 0, size.X, size.Y * f);
            case ImageFillMethod.Radial360:
                return Radial(image, size, f);
            default:
                return 0;
        }
    }

    private int Rect(float x0, float y0, float x1, float y1)
    {
        // An empty rectangle shrinks to one point outside the box. It still counts as one piece,
        // because returning 0 would mean the whole image is shown.
        if (x1 <= x0 || y1 <= y0) x1 = x0 = y0 = y1 = -1;
        _clip[0] = new(x0, y0);
        _clip[1] = new(x1, y0);
        _clip[2] = new(x1, y1);
        _clip[3] = new(x0, y1);
        _clipLength[0] = 4;
        return 1;
    }

    /// <summary>
    /// Splits the sweep into equal wedges of at most 90 degrees. Fill 0.6 from the top, clockwise:
    /// start 90, sweep -216, three pieces of 72 degrees, running 90 to 18, to -54, to -126.
    /// </summary>
    private int Radial(Image image, Vector2 size, float amount)
    {
        var centre = size * 0.5f;
        // Long enough that the straight outer edges of a wedge stay beyond the box's corners, so
        // only its two sides from the centre cut the image.
        var reach = MathF.Max(size.X, size.Y) * 2f;
        // Origins: 0 bottom, 1 right, 2 top, 3 left; degrees counter-clockwise from +x.
        var start = (image.FillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (image.FillClockwise ? -1f : 1f);
        // The small allowance keeps rounding from adding a needless piece when the sweep is a
        // whole number of quarter turns. A fill below 1 gives at most four, the number _clipLength
        // can hold.
        var pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 90f - 1e-4f));
        if (amount <= 0f) return Rect(-1, -1, -1, -1);
        for (var i = 0; i < pieces; i++)
        {
            var a0 = start + sweep * i / pieces;
            var a1 = start + sweep * (i + 1) / pieces;
            var o = i * PieceRoom;
            _clip[o] = centre;
            _clip[o + 1] = centre + Direction(a0) * reach;
            _clip[o + 2] = centre + Direction((a0 + a1) * 0.5f) * reach;
            _clip[o + 3] = centre + Direction(a1) * reach;
            _clipLength[i] = 4;
        }
        return pieces;
    }

    private static Vector2 Direction(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private void DrawText(Text text, in Matrix3x2 localToWindow, Color color)
    {
        var rect = text.RectTransform.Rect;
        var scale = MathF.Sqrt(MathF.Abs(localToWindow.GetDeterminant()));
        if (scale < 1e-4f || text.Content.Length == 0) return;
        var layout = _layouts.GetValue(text, static _ => new TextLayoutPair()).For(_fonts, text, rect, scale, out var stretch);
        var size = layout.PixelSize * stretch;
        var font = _fonts.For(size);
        font = _atlasFonts.For(font);
        // Premultiplied, as the glyphs are.
        var a = Math.Clamp(color.A, 0f, 1f);
        var rgba = Rgba.From(new Color(color.R * a, color.G * a, color.B * a, a)).ToRaylib();
        var w = rect.Width * scale;
        var h = rect.Height * scale;
        // Window position of the rectangle's top-left corner, and its rotation on screen.
        var origin = Vector2.Transform(new Vector2(rect.X, rect.YMax), localToWindow);
        var rotation = MathF.Atan2(localToWindow.M12, localToWindow.M11) * (180f / MathF.PI);
        if (_sprites.Measuring)
        {
            var s = new Signature(4);
            s.Add(font.Texture.Id);
            s.Add(size);
            s.Add(color);
            s.Add(origin);
            s.Add(rotation);
            s.Add(w);
            s.Add(h);
            for (var i = 0; i < layout.Lines.Count; i++) s.Add(layout.Lines[i].Utf8);
            // Letters may stand a little past their rectangle (a stretched line, a tail below).
            var rectToWindow = Matrix3x2.CreateTranslation(rect.X, rect.Y) * localToWindow;
            _sprites.Note(ref s, PixelBounds.OfBox(rect.Size, rectToWindow, size));
            return;
        }
        if (!_sprites.Passes()) return;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // Raylib turns the text about its origin: the line's start is given as an offset from it.
            var offset = -layout.LineStart(i, text.Alignment, w / stretch, h / stretch) * stretch;
            fixed (byte* p = line.Utf8)
                Raylib.DrawTextPro(font, (sbyte*)p, origin, offset, rotation, size, TextLayout.Spacing(size), rgba);
        }
    }

    /// <summary>
    /// Flips y, which grows upward on the interface's screen and downward in the window. With the
    /// viewport at Y 40 and height 960, y 100 lands at 900.
    /// </summary>
    private Matrix3x2 ScreenToWindow() =>
        new(1, 0, 0, -1, _viewport.X, _viewport.Y + _viewport.Height);

    private void SetScissor(bool on, UiRect clip)
    {
        // Outside any mask the interface is still kept off the bars beside the game.
        if (!on) clip = new UiRect(0, 0, _viewport.Width, _viewport.Height);
        int x, y, w, h;
        {
            x = _viewport.X + (int)MathF.Floor(clip.X);
            // The scissor is placed by its top edge, which is the clip's YMax before the flip: 300
            // in a viewport at Y 40 and height 960 gives 700.
            y = _viewport.Y + _viewport.Height - (int)MathF.Ceiling(clip.YMax);
            w = (int)MathF.Ceiling(clip.Width);
            h = (int)MathF.Ceiling(clip.Height);
        }
        _sprites.Scissor.Set(x, y, w, h);
    }
}
