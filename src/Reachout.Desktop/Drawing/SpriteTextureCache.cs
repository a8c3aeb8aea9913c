using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Color = Reachout.Engine.Render.Color;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Sprites drawn once into off-screen pictures, per sprite, box and size step, then shown as one
/// textured quad each frame: the same look for a fraction of the triangles. Sizes are rounded up
/// to steps of about 9 %, so a squash or zoom reuses a few pictures instead of making one a frame.
/// Pictures unused for a while are let go.
/// </summary>
public sealed class SpriteTextureCache : IDisposable
{
    private const int StepsPerOctave = 8;
    private const int MaxSide = 2048;
    private const long MaxPixels = 24_000_000;
    private const int KeepFrames = 240;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _old = new();
    private readonly ConditionalWeakTable<Sprite, StrongBox<float>> _reach = new();
    private long _frame;
    private long _pixels;

    public int Count => _entries.Count;

    private readonly record struct Key(Sprite Sprite, Vector2 Box, int Step);

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public float Scale;
        public float Pad;
        public long LastUsed;
    }

    /// <summary>Draws the sprite from its picture (made now if missing); false when it is too large to keep.</summary>
    public bool TryDraw(Sprite sprite, Vector2 box, in Matrix3x2 boxToWindow, Color tint, SpritePainter painter, ScissorState scissor)
    {
        var scale = MathF.Sqrt(MathF.Abs(boxToWindow.GetDeterminant()));
        if (scale < 1e-4f || box.X <= 0 || box.Y <= 0) return true;
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave);
        var key = new Key(sprite, box, step);
        if (!_entries.TryGetValue(key, out var e))
        {
            var stepScale = MathF.Pow(2f, step / (float)StepsPerOctave);
            var pad = MathF.Ceiling(Reach(sprite) * sprite.MapLength(1f, box) * stepScale) + 2f;
            var w = (int)MathF.Ceiling(box.X * stepScale + 2 * pad);
            var h = (int)MathF.Ceiling(box.Y * stepScale + 2 * pad);
            if (w > MaxSide || h > MaxSide) return false;
            e = new Entry { Scale = stepScale, Pad = pad, Target = Raylib.LoadRenderTexture(w, h) };
            if (e.Target.Id == 0) return false;
            Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Bilinear);
            Render(sprite, box, e, painter, scissor);
            _entries[key] = e;
            _pixels += (long)w * h;
        }
        e.LastUsed = _frame;
        DrawQuad(e, box, boxToWindow, tint);
        return true;
    }

    /// <summary>Called once a frame: lets go of pictures not drawn for a while, or of the oldest when too many pixels are held.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0 && _pixels <= MaxPixels) return;
        _old.Clear();
        foreach (var (k, e) in _entries)
            if (_frame - e.LastUsed > KeepFrames || (_pixels > MaxPixels && _frame - e.LastUsed > 1)) _old.Add(k);
        foreach (var k in _old) Release(k);
    }

    private void Release(Key k)
    {
        var e = _entries[k];
        _pixels -= (long)e.Target.Texture.Width * e.Target.Texture.Height;
        Raylib.UnloadRenderTexture(e.Target);
        _entries.Remove(k);
    }

    private static void Render(Sprite sprite, Vector2 box, Entry e, SpritePainter painter, ScissorState scissor)
    {
        scissor.Suspend();
        BlendState.Straight();
        Raylib.BeginTextureMode(e.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual while alpha adds up, which leaves premultiplied colour in the picture.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        // Box units (y up) to picture pixels (y down), with the pad around for shadows and outlines.
        var m = new Matrix3x2(e.Scale, 0, 0, -e.Scale, e.Pad, e.Pad + box.Y * e.Scale);
        painter.DrawShapes(sprite, box, m, Color.White, default, null, false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Ending texture mode turns culling back on; mirrored sprites need it off.
        Rlgl.DisableBackfaceCulling();
        scissor.Resume();
    }

    private static void DrawQuad(Entry e, Vector2 box, in Matrix3x2 m, Color tint)
    {
        BlendState.Premultiplied();
        var w = (float)e.Target.Texture.Width;
        var h = (float)e.Target.Texture.Height;
        var p = e.Pad / e.Scale;
        var a = MathF.Max(0, MathF.Min(1, tint.A));
        var c = Rgba.From(new Color(tint.R * a, tint.G * a, tint.B * a, a));
        Rlgl.SetTexture(e.Target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(new Vector2(-p, box.Y + p), e, box, w, h, m);
        Corner(new Vector2(-p, -p), e, box, w, h, m);
        Corner(new Vector2(box.X + p, -p), e, box, w, h, m);
        Corner(new Vector2(box.X + p, box.Y + p), e, box, w, h, m);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 boxPoint, Entry e, Vector2 box, float w, float h, in Matrix3x2 m)
    {
        var u = (e.Pad + boxPoint.X * e.Scale) / w;
        var v = 1f - (e.Pad + (box.Y - boxPoint.Y) * e.Scale) / h;
        var q = Vector2.Transform(boxPoint, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(q.X, q.Y);
    }

    // How far past its box a sprite can draw (shadows, outline halves, stroke halves), in its units.
    private float Reach(Sprite sprite) => _reach.GetValue(sprite, static s =>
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
        foreach (var e in _entries.Values) Raylib.UnloadRenderTexture(e.Target);
        _entries.Clear();
        _pixels = 0;
    }
}
