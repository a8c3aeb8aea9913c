using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Draws a procedural sprite's shape list into a box: each shape's shadow, fill (with its vertical
/// gradient) and outline, mapped from the sprite's units into the box (sliced sprites keep their
/// margins), then into window pixels by the given matrix. An optional convex clip (in box units)
/// cuts the fill, for images shown in part.
/// </summary>
public sealed class SpritePainter
{
    private readonly MeshBuilder _mesh = new();
    private Vector2[] _box = new Vector2[128];
    private float[] _t = new float[128];
    private Vector2[] _window = new Vector2[128];
    private Rgba[] _colors = new Rgba[128];
    private Vector2[] _clipped = new Vector2[256];
    private float[] _clippedT = new float[256];
    private Vector2[] _scratch = new Vector2[256];
    private float[] _scratchT = new float[256];

    public MeshBuilder Mesh => _mesh;

    /// <summary>Pictures of sprites drawn before, or null to draw every sprite as shapes each frame.</summary>
    public SpriteTextureCache? Cache { get; set; }

    /// <summary>The frame's still runs, which items are admitted through; null to draw every item.</summary>
    public StillLayer? Layer { get; set; }

    /// <summary>The clip in force, lifted while a picture is drawn off screen.</summary>
    public ScissorState Scissor { get; } = new();

    /// <summary>
    /// Draws the sprite into the box: from its cached picture when it can, else as shapes. Cut,
    /// highlighted and silhouette drawings always go as shapes.
    /// </summary>
    /// <param name="passed">Whether the caller has already passed it through the still runs (<see cref="Passes"/>) in the drawing walk.</param>
    public void Draw(Sprite sprite, Vector2 boxSize, in Matrix3x2 boxToWindow, Color tint, ReadOnlySpan<Vector2> clip = default, Material? material = null, bool silhouette = false, bool passed = false)
    {
        if (Layer is { Measuring: true } layer)
        {
            var s = new Signature(1);
            s.Add(sprite);
            s.Add(boxSize);
            s.Add(boxToWindow);
            s.Add(tint);
            s.Add(clip);
            s.Add(silhouette ? 1 : 0);
            if (material is not null)
            {
                s.Add(material.OutlineHighlight ? 1 : 0);
                s.Add(material.OutlineWidth);
                s.Add(material.OutlineColor);
            }
            Scissor.AddTo(ref s);
            layer.Admit(s.Value, Bounds(sprite, boxSize, boxToWindow, material));
            if (Cache is null || !clip.IsEmpty) return;
            if (Pictured(material, tint, out var ring)) Cache.Prepare(sprite, boxSize, boxToWindow, this, Scissor, silhouette, ring);
            // The look it is swapped to in play is made with the scene's first pictures, not on the swap.
            if (material?.SwappedTo is { } swapped && Pictured(swapped, tint, out var swappedRing))
                Cache.Prepare(sprite, boxSize, boxToWindow, this, Scissor, silhouette, swappedRing);
            return;
        }
        if (!passed && !Passes()) return;
        if (Cache is not null && clip.IsEmpty && Pictured(material, tint, out var outline)
            && Cache.TryDraw(sprite, boxSize, boxToWindow, tint, this, Scissor, silhouette, outline)) return;
        DrawShapes(sprite, boxSize, boxToWindow, tint, clip, material, silhouette);
    }

    // Whether the sprite can be shown from a picture, and the highlight ring that goes in it. The
    // ring keeps its own colour under a tint (only the tint's fade reaches it), so a ring under a
    // coloured tint is drawn as shapes.
    private static bool Pictured(Material? material, Color tint, out Material? outline)
    {
        outline = material is { OutlineHighlight: true, OutlineWidth: > 0 } ? material : null;
        return outline is null || (tint.R >= 1f && tint.G >= 1f && tint.B >= 1f);
    }

    /// <summary>Whether this is the measuring walk, in which items give their signatures (see <see cref="Note"/>) and draw nothing.</summary>
    public bool Measuring => Layer is { Measuring: true };

    /// <summary>In the measuring walk: notes an item with no picture (a line, a plain fill, a text), its signature completed with the clip.</summary>
    public void Note(ref Signature s, in PixelBounds bounds)
    {
        Scissor.AddTo(ref s);
        Layer!.Admit(s.Value, bounds);
    }

    /// <summary>
    /// In the drawing walk: passes the next item through the still runs, true when it is to be
    /// drawn now. The runs go by an item's place in the walk, so no signature is made for it again.
    /// </summary>
    public bool Passes() => Layer is not { } layer || layer.Admit(0, default);

    // How far a sprite drawn in this box may reach on screen: its box, its shadows and outlines, the edges' fade.
    private PixelBounds Bounds(Sprite sprite, Vector2 boxSize, in Matrix3x2 boxToWindow, Material? material)
    {
        var pixelScale = MathF.Sqrt(MathF.Abs(boxToWindow.GetDeterminant()));
        var reach = sprite.Reach * sprite.MapLength(1f, boxSize) + (material?.OutlineWidth ?? 0);
        return PixelBounds.OfBox(boxSize, boxToWindow, reach * pixelScale + 2 * MeshBuilder.Feather + 1);
    }

    /// <summary>The screen's light comes from above left: shadows fall down and right on screen whatever the rotation.</summary>
    public void DrawShapes(Sprite sprite, Vector2 boxSize, in Matrix3x2 boxToWindow, Color tint, ReadOnlySpan<Vector2> clip, Material? material, bool silhouette)
    {
        var pixelScale = MathF.Sqrt(MathF.Abs(boxToWindow.GetDeterminant()));
        if (pixelScale < 1e-6f) return;
        var shapes = sprite.Shapes;

        if (material is { OutlineHighlight: true } && material.OutlineWidth > 0)
        {
            var w = material.OutlineWidth * pixelScale;
            var c = Rgba.From(material.OutlineColor, tint.A);
            for (var i = 0; i < shapes.Count; i++)
            {
                if (shapes[i] is PolylineShape) continue;
                var n = Map(sprite, shapes[i], boxSize, boxToWindow, default);
                if (n > 0) _mesh.StrokeRing(_window.AsSpan(0, n), w, c, w * 0.5f);
            }
        }

        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape is PictureShape picture)
            {
                if (!silhouette && clip.IsEmpty) PictureTextures.Draw(sprite, picture, boxSize, boxToWindow, tint);
                continue;
            }
            if (shape is PolylineShape line)
            {
                if (silhouette) continue;
                DrawPolyline(sprite, line, boxSize, boxToWindow, pixelScale, tint);
                continue;
            }
            var n = Map(sprite, shape, boxSize, boxToWindow, clip);
            if (n == 0) continue;
            var ring = _window.AsSpan(0, n);
            if (silhouette)
            {
                if (!shape.Fill.IsVisible) continue;
                var flat = Rgba.From(tint);
                for (var k = 0; k < n; k++) _colors[k] = flat;
                _mesh.FillConvex(ring, _colors.AsSpan(0, n));
                continue;
            }

            if (shape.Shadow.IsVisible)
            {
                var sh = shape.Shadow;
                var len = sprite.MapLength(1f, boxSize) * pixelScale;
                var shift = new Vector2(sh.Offset.X, -sh.Offset.Y) * len;
                var sc = Rgba.From(sh.Color * new Color(1, 1, 1, tint.A));
                for (var k = 0; k < n; k++)
                {
                    _box[k] = _window[k] + shift;
                    _colors[k] = sc;
                }
                _mesh.FillConvex(_box.AsSpan(0, n), _colors.AsSpan(0, n), 0f, sh.Softness * len);
            }

            if (shape.Fill.IsVisible)
            {
                for (var k = 0; k < n; k++) _colors[k] = Rgba.From(shape.Fill.At(_t[k]) * tint);
                _mesh.FillConvex(ring, _colors.AsSpan(0, n));
            }

            if (shape.Outline.IsVisible && clip.IsEmpty)
            {
                var w = sprite.MapLength(shape.Outline.Width, boxSize) * pixelScale;
                _mesh.StrokeRing(ring, w, Rgba.From(shape.Outline.Color * tint));
            }
        }
    }

    // Fills _window (pixels) and _t (gradient height, 0 bottom .. 1 top) for a closed shape; returns the point count.
    private int Map(Sprite sprite, SpriteShape shape, Vector2 boxSize, in Matrix3x2 m, ReadOnlySpan<Vector2> clip)
    {
        var radius = sprite.MapLength(Contours.CurveRadius(shape), boxSize) * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var ring = Contours.Of(shape, Contours.LevelFor(shape, radius));
        var n = ring.Length;
        if (n < 3) return 0;
        Ensure(n + (clip.IsEmpty ? 0 : clip.Length));
        var (lo, hi) = Contours.VerticalSpan(ring);
        var span = hi - lo;
        for (var k = 0; k < n; k++)
        {
            _box[k] = sprite.MapPoint(ring[k], boxSize);
            _t[k] = span > 1e-6f ? (ring[k].Y - lo) / span : 1f;
        }
        if (!clip.IsEmpty)
        {
            n = ConvexClip.Clip(_box.AsSpan(0, n), _t.AsSpan(0, n), clip, _clipped, _clippedT, _scratch, _scratchT);
            _clipped.AsSpan(0, n).CopyTo(_box);
            _clippedT.AsSpan(0, n).CopyTo(_t);
        }
        for (var k = 0; k < n; k++) _window[k] = Vector2.Transform(_box[k], m);
        return n;
    }

    private void DrawPolyline(Sprite sprite, PolylineShape line, Vector2 boxSize, in Matrix3x2 m, float pixelScale, Color tint)
    {
        var pts = line.Points;
        if (pts.Count == 0 || !line.Fill.IsVisible) return;
        Ensure(pts.Count);
        for (var k = 0; k < pts.Count; k++) _window[k] = Vector2.Transform(sprite.MapPoint(pts[k], boxSize), m);
        var w = sprite.MapLength(line.Width, boxSize) * pixelScale;
        if (line.Shadow.IsVisible)
        {
            var len = sprite.MapLength(1f, boxSize) * pixelScale;
            var shift = new Vector2(line.Shadow.Offset.X, -line.Shadow.Offset.Y) * len;
            for (var k = 0; k < pts.Count; k++) _box[k] = _window[k] + shift;
            _mesh.StrokePath(_box.AsSpan(0, pts.Count), w, Rgba.From(line.Shadow.Color * new Color(1, 1, 1, tint.A)), line.Closed);
        }
        _mesh.StrokePath(_window.AsSpan(0, pts.Count), w, Rgba.From(line.Fill.Top * tint), line.Closed);
    }

    private void Ensure(int n)
    {
        if (_box.Length >= n) return;
        var size = Math.Max(n, _box.Length * 2);
        _box = new Vector2[size];
        _t = new float[size];
        _window = new Vector2[size];
        _colors = new Rgba[size];
        _clipped = new Vector2[size * 2];
        _clippedT = new float[size * 2];
        _scratch = new Vector2[size * 2];
        _scratchT = new float[size * 2];
    }
}
