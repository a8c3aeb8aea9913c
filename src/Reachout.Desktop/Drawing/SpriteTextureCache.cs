using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Color = Reachout.Engine.Render.Color;
using Material = Reachout.Engine.Render.Material;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Sprites drawn once into off-screen pictures, then shown as one textured quad each frame: the
/// same look for a fraction of the triangles (a shadow effect's silhouette too, drawn white and
/// tinted). A picture is keyed by its sprite, a picture box and a
/// resolution step (half an octave), so animation reuses pictures: a sprite that is not sliced is
/// drawn at its own shape, its box's aspect rounded to steps of about 9 %, and the quad stretches
/// it to the box (a squash or a zoom makes no new picture); a sliced one keeps its box (to half a
/// unit), since its margins must not stretch. A picture up to 1024 pixels a side goes into the
/// shared page of a <see cref="PictureAtlas"/>; a larger one has a texture of its own. Pictures
/// hold premultiplied colour.
/// Bound: the atlas's page (<see cref="PictureAtlas.MaxBytes"/>) plus at most
/// <see cref="MaxOwnPixels"/> pixels of large pictures, those unused for <see cref="KeepFrames"/>
/// frames let go.
/// </summary>
public sealed class SpriteTextureCache : IDisposable
{
    private const int StepsPerOctave = 2;
    private const int AspectStepsPerOctave = 8;
    private const int MaxSide = 2048;
    private const int MaxPagedSide = 1024;
    public const long MaxOwnPixels = 8_000_000;
    private const int KeepFrames = 240;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _old = new();
    private static readonly ConditionalWeakTable<Sprite, StrongBox<float>> ReachOf = new();
    private readonly PictureAtlas _atlas;
    private long _frame;
    private long _ownPixels;

    public SpriteTextureCache(PictureAtlas atlas)
    {
        _atlas = atlas;
        _atlas.Reclaimed = DropPaged;
    }

    /// <summary>Pictures held.</summary>
    public int Count => _entries.Count;

    /// <summary>Pictures made so far (each one a draw of the sprite's shapes off screen).</summary>
    public long Misses { get; private set; }

    /// <summary>Bytes of picture memory held now: the atlas's page and the large pictures.</summary>
    public long BytesHeld => (_atlas.IsOpen ? PictureAtlas.MaxBytes : 0) + _ownPixels * 4;

    // Outline: the highlight ring drawn around the sprite (a wrapped obstacle's), null for none.
    private readonly record struct Key(Sprite Sprite, Vector2 PictureBox, int Step, bool Silhouette, Material? Outline);

    private sealed class Entry
    {
        public bool Paged;
        public Texture2D Own;
        public int X, Y, W, H;
        public float Scale;
        public float Pad;
        public long LastUsed;

        // A paged picture placed but not drawn yet: made with the others of its frame (see MakePending).
        public Sprite? Sprite;
        public Vector2 PictureBox;
        public bool Silhouette;
        public Material? Outline;
    }

    private readonly List<Entry> _pending = new();
    private readonly List<Entry> _one = new(1);

    private Texture2D TextureOf(Entry e) => e.Paged ? _atlas.Target : e.Own;

    /// <summary>Draws the sprite from its picture (made now if missing); false when it is too large to keep.</summary>
    public bool TryDraw(Sprite sprite, Vector2 box, in Matrix3x2 boxToWindow, Color tint, SpritePainter painter, ScissorState scissor, bool silhouette = false, Material? outline = null)
    {
        if (!Find(sprite, box, boxToWindow, painter, scissor, silhouette, outline, out var e, out var pictureBox)) return false;
        if (e is null) return true;
        if (e.Sprite is not null) MakePending(painter, scissor);
        DrawQuad(e, TextureOf(e), pictureBox, box, boxToWindow, tint);
        return true;
    }

    /// <summary>
    /// Notes the sprite's picture to be made if it is missing, without drawing it (so that drawing
    /// the frame makes none); <see cref="MakePending"/> then makes all those noted.
    /// </summary>
    public void Prepare(Sprite sprite, Vector2 box, in Matrix3x2 boxToWindow, SpritePainter painter, ScissorState scissor, bool silhouette, Material? outline = null) =>
        Find(sprite, box, boxToWindow, painter, scissor, silhouette, outline, out _, out _);

    // The picture to draw the sprite from (null: nothing shows); false when it has none and must go as shapes.
    private bool Find(Sprite sprite, Vector2 box, in Matrix3x2 boxToWindow, SpritePainter painter, ScissorState scissor, bool silhouette, Material? outline, out Entry? e, out Vector2 pictureBox)
    {
        e = null;
        pictureBox = default;
        var scale = MathF.Sqrt(MathF.Abs(boxToWindow.GetDeterminant()));
        if (scale < 1e-4f || box.X <= 0 || box.Y <= 0) return true;
        pictureBox = PictureBox(sprite, box);
        var density = scale * MathF.Sqrt(box.X * box.Y / (pictureBox.X * pictureBox.Y));
        var step = (int)MathF.Ceiling(MathF.Log2(density) * StepsPerOctave);
        // A picture one step finer serves as well (shown a little smaller).
        if (!_entries.TryGetValue(new Key(sprite, pictureBox, step, silhouette, outline), out e)
            && !_entries.TryGetValue(new Key(sprite, pictureBox, step + 1, silhouette, outline), out e))
        {
            // The very first frame is drawn as shapes: it shows sooner than after making its pictures.
            if (_frame == 0) return false;
            e = Make(sprite, pictureBox, step, silhouette, outline, painter, scissor);
            if (e is null) return false;
        }
        e.LastUsed = _frame;
        if (e.Paged) _atlas.LastUsed = _frame;
        return true;
    }

    /// <summary>
    /// The box a sprite's picture is drawn in: a sliced sprite's own box; otherwise the sprite's
    /// size with its aspect moved toward the box's, in steps.
    /// </summary>
    private static Vector2 PictureBox(Sprite sprite, Vector2 box)
    {
        if (sprite.IsSliced) return new Vector2(MathF.Round(box.X * 2) * 0.5f, MathF.Round(box.Y * 2) * 0.5f);
        var aspect = box.X / sprite.Size.X / (box.Y / sprite.Size.Y);
        var stepped = MathF.Round(MathF.Log2(aspect) * AspectStepsPerOctave) / AspectStepsPerOctave;
        var half = MathF.Pow(2f, stepped * 0.5f);
        return new Vector2(sprite.Size.X * half, sprite.Size.Y / half);
    }

    private unsafe Entry? Make(Sprite sprite, Vector2 pictureBox, int step, bool silhouette, Material? outline, SpritePainter painter, ScissorState scissor)
    {
        var stepScale = MathF.Pow(2f, step / (float)StepsPerOctave);
        var pad = MathF.Ceiling((Reach(sprite) * sprite.MapLength(1f, pictureBox) + (outline?.OutlineWidth ?? 0)) * stepScale) + 2f;
        var w = (int)MathF.Ceiling(pictureBox.X * stepScale + 2 * pad);
        var h = (int)MathF.Ceiling(pictureBox.Y * stepScale + 2 * pad);
        if (w > MaxSide || h > MaxSide) return null;
        int x = 0, y = 0;
        var paged = w <= MaxPagedSide && h <= MaxPagedSide;
        // No room this frame: the sprite goes as shapes (nothing is made for it).
        if (paged && !_atlas.TryPlace(w, h, _frame, out x, out y)) return null;
        var e = new Entry
        {
            Scale = stepScale, Pad = pad, LastUsed = _frame, X = x, Y = y, W = w, H = h, Paged = paged,
            Sprite = sprite, PictureBox = pictureBox, Silhouette = silhouette, Outline = outline,
        };
        _entries[new Key(sprite, pictureBox, step, silhouette, outline)] = e;
        Misses++;
        if (paged)
        {
            _pending.Add(e);
            return e;
        }
        e.Own = PictureTarget.LoadPlain(w, h);
        var made = e.Own.Id != 0;
        if (made)
        {
            Raylib.SetTextureFilter(e.Own, TextureFilter.Bilinear);
            _ownPixels += (long)w * h;
            scissor.Suspend();
            _one.Add(e);
            var pixels = DrawInScratch(_one, 0, 0, w, h, painter);
            _one.Clear();
            scissor.Resume();
            made = pixels.Data != null;
            if (made) Raylib.UpdateTexture(e.Own, pixels.Data);
            Raylib.UnloadImage(pixels);
            e.Sprite = null;
        }
        if (made) return e;
        if (e.Own.Id != 0) Unload(e);
        _entries.Remove(new Key(sprite, pictureBox, step, silhouette, outline));
        return null;
    }

    /// <summary>
    /// Makes the page's pictures noted since the last call, all in one scratch copy of the part of
    /// the page they lie in, read back once and copied to their places: each read back makes the
    /// software renderer finish first, so one a frame costs far less than one a picture.
    /// </summary>
    public unsafe void MakePending(SpritePainter painter, ScissorState scissor)
    {
        if (_pending.Count == 0) return;
        int top = int.MaxValue, bottom = 0, left = int.MaxValue, right = 0;
        foreach (var e in _pending)
        {
            top = Math.Min(top, e.Y);
            bottom = Math.Max(bottom, e.Y + e.H);
            left = Math.Min(left, e.X);
            right = Math.Max(right, e.X + e.W);
        }
        var band = bottom - top;
        scissor.Suspend();
        var pixels = DrawInScratch(_pending, left, top, right - left, band, painter);
        if (pixels.Data != null)
            foreach (var e in _pending)
            {
                // The scratch's rows run bottom up, as drawn; so do the page's.
                var part = Raylib.ImageFromImage(pixels, new Rectangle(e.X - left, band - (e.Y - top) - e.H, e.W, e.H));
                Raylib.UpdateTextureRec(_atlas.Target, new Rectangle(e.X, PictureAtlas.PageSide - e.Y - e.H, e.W, e.H), part.Data);
                Raylib.UnloadImage(part);
            }
        Raylib.UnloadImage(pixels);
        scissor.Resume();
        foreach (var e in _pending) e.Sprite = null;
        _pending.Clear();
    }

    /// <summary>Called once a frame: lets go of large pictures not drawn for a while, or of the oldest when too many pixels are held.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0 && _ownPixels <= MaxOwnPixels) return;
        _old.Clear();
        foreach (var (k, e) in _entries)
            if (!e.Paged && (_frame - e.LastUsed > KeepFrames || (_ownPixels > MaxOwnPixels && _frame - e.LastUsed > 1))) _old.Add(k);
        foreach (var k in _old)
        {
            Unload(_entries[k]);
            _entries.Remove(k);
        }
    }

    private void Unload(Entry e)
    {
        _ownPixels -= (long)e.Own.Width * e.Own.Height;
        Raylib.UnloadTexture(e.Own);
    }

    private void DropPaged()
    {
        foreach (var e in _pending) e.Sprite = null;
        _pending.Clear();
        _old.Clear();
        foreach (var (k, e) in _entries)
            if (e.Paged) _old.Add(k);
        foreach (var k in _old) _entries.Remove(k);
    }

    // Draws the entries' pictures into a scratch texture of w x h standing for the part of the page
    // from (left, top) (0, 0 for a picture of its own), and reads it back (Data null when it could
    // not be drawn). Shapes go in premultiplied colour under the frame's premultiplied blending,
    // which leaves premultiplied colour in the picture; their plain colour comes from raylib's own
    // white texture, since the page cannot be drawn from while a picture for it is drawn. Pictures
    // are copied to their places by upload (see PictureTarget).
    private static Raylib_cs.Image DrawInScratch(List<Entry> entries, int left, int top, int w, int h, SpritePainter painter)
    {
        var scratch = PictureTarget.Load(w, h);
        var pixels = default(Raylib_cs.Image);
        if (scratch.Id != 0 && PictureTarget.Begin(scratch))
        {
            var white = RaylibTriangles.Instance.White;
            RaylibTriangles.Instance.White = default;
            Rlgl.DisableBackfaceCulling();
            foreach (var e in entries)
            {
                // Box units (y up) to picture pixels (y down), with the pad around for shadows and outlines.
                var box = e.PictureBox;
                var m = new Matrix3x2(e.Scale, 0, 0, -e.Scale, e.X - left + e.Pad, e.Y - top + e.Pad + box.Y * e.Scale);
                // A silhouette (a shadow effect's) is drawn white and takes its colour from the tint.
                painter.DrawShapes(e.Sprite!, box, m, Color.White, default, e.Outline, e.Silhouette);
            }
            PictureTarget.End();
            RaylibTriangles.Instance.White = white;
            // Ending texture mode turns culling back on; mirrored sprites need it off.
            Rlgl.DisableBackfaceCulling();
            pixels = Raylib.LoadImageFromTexture(scratch);
        }
        if (scratch.Id != 0) Raylib.UnloadTexture(scratch);
        return pixels;
    }

    private static void DrawQuad(Entry e, Texture2D texture, Vector2 pictureBox, Vector2 box, in Matrix3x2 m, Color tint)
    {
        var a = MathF.Max(0, MathF.Min(1, tint.A));
        var c = Rgba.From(new Color(tint.R * a, tint.G * a, tint.B * a, a));
        var p = e.Pad / e.Scale;
        var toBox = box / pictureBox;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        RlglQuick.Color4ub(c.R, c.G, c.B, c.A);
        Corner(new Vector2(-p, pictureBox.Y + p), e, pictureBox, toBox, texture, m);
        Corner(new Vector2(-p, -p), e, pictureBox, toBox, texture, m);
        Corner(new Vector2(pictureBox.X + p, -p), e, pictureBox, toBox, texture, m);
        Corner(new Vector2(pictureBox.X + p, pictureBox.Y + p), e, pictureBox, toBox, texture, m);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A corner of the picture (picture-box units): its place in the texture, and on screen through the box.
    private static void Corner(Vector2 point, Entry e, Vector2 pictureBox, Vector2 toBox, Texture2D texture, in Matrix3x2 m)
    {
        var u = (e.X + e.Pad + point.X * e.Scale) / texture.Width;
        var v = 1f - (e.Y + e.Pad + (pictureBox.Y - point.Y) * e.Scale) / texture.Height;
        var q = Vector2.Transform(point * toBox, m);
        RlglQuick.TexCoord2f(u, v);
        RlglQuick.Vertex2f(q.X, q.Y);
    }

    /// <summary>How far past its box a sprite can draw (shadows, outline halves, stroke halves), in its units.</summary>
    public static float Reach(Sprite sprite) => ReachOf.GetValue(sprite, static s =>
    {
        var r = 0f;
        foreach (var shape in s.Shapes)
        {
            if (shape.Shadow.IsVisible) r = MathF.Max(r, shape.Shadow.Offset.Length() + shape.Shadow.Softness);
            if (shape.Outline.IsVisible) r = MathF.Max(r, shape.Outline.Width * 0.5f);
            if (shape is PolylineShape l)
            {
                r = MathF.Max(r, l.Width * 0.5f + (l.Shadow.IsVisible ? l.Shadow.Offset.Length() : 0));
                foreach (var pt in l.Points) r = MathF.Max(r, Outside(pt, s.Size) + l.Width * 0.5f);
            }
            foreach (var pt in Contours.Of(shape)) r = MathF.Max(r, Outside(pt, s.Size) + shape.Outline.Width * 0.5f);
        }
        return new StrongBox<float>(r);
    }).Value;

    private static float Outside(Vector2 p, Vector2 size) =>
        MathF.Max(MathF.Max(-p.X, -p.Y), MathF.Max(p.X - size.X, p.Y - size.Y));

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (!e.Paged) Raylib.UnloadTexture(e.Own);
        _entries.Clear();
        _ownPixels = 0;
    }
}
