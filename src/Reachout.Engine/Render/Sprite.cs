using System.Numerics;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Engine.Render;

/// <summary>
/// A named procedural picture: a list of shapes inside its own box of Size units, with the box's
/// Pivot (0..1 on each axis) at the owner's origin. Shapes are drawn in list order, each over the
/// ones before. A 9-sliced sprite keeps its border margins (and so its corner radii and stroke
/// widths) at their own size when drawn larger or smaller, and stretches only the middle.
/// </summary>
public sealed class Sprite
{
    private readonly SpriteShape[] _shapes;

    public Sprite(string name, Vector2 size, IEnumerable<SpriteShape> shapes, Vector2? pivot = null, SliceBorder slice = default)
    {
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"sprite \"{name}\" needs a positive size");
        Name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Slice = slice;
        _shapes = shapes.ToArray();
        Reach = ReachOf(_shapes, size);
    }

    /// <summary>
    /// How far past its box the sprite can draw (shadows, outline halves, stroke halves, shapes
    /// standing out of the box), in its units; worked out once, as the sprite is made.
    /// </summary>
    public float Reach { get; }

    private static float ReachOf(SpriteShape[] shapes, Vector2 size)
    {
        var r = 0f;
        foreach (var shape in shapes)
        {
            if (shape.Shadow.IsVisible) r = MathF.Max(r, shape.Shadow.Offset.Length() + shape.Shadow.Softness);
            if (shape.Outline.IsVisible) r = MathF.Max(r, shape.Outline.Width * 0.5f);
            var edge = shape.Outline.Width * 0.5f;
            switch (shape)
            {
                case PolylineShape l:
                    r = MathF.Max(r, l.Width * 0.5f + (l.Shadow.IsVisible ? l.Shadow.Offset.Length() : 0));
                    foreach (var pt in l.Points) r = MathF.Max(r, Outside(pt, size) + l.Width * 0.5f);
                    break;
                // A closed shape's edge reaches its bounds (a rounded corner stays inside them).
                case RoundedRectShape q:
                    r = MathF.Max(r, MathF.Max(Outside(q.Min, size), Outside(q.Max, size)) + edge);
                    break;
                case EllipseShape e:
                    r = MathF.Max(r, MathF.Max(Outside(e.Center - e.Radii, size), Outside(e.Center + e.Radii, size)) + edge);
                    break;
                case PolygonShape p:
                    foreach (var pt in p.Points) r = MathF.Max(r, Outside(pt, size) + edge);
                    break;
            }
        }
        return r;
    }

    private static float Outside(Vector2 p, Vector2 size) =>
        MathF.Max(MathF.Max(-p.X, -p.Y), MathF.Max(p.X - size.X, p.Y - size.Y));

    public string Name { get; }

    /// <summary>Width and height of the box, in the sprite's units.</summary>
    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public SliceBorder Slice { get; }

    public bool IsSliced => !Slice.IsEmpty;

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    /// <summary>
    /// Where a point of the box lands when the sprite is drawn into a box of targetSize (bottom-left
    /// origin). Plain sprites scale; sliced ones keep their margins and stretch the middle.
    /// </summary>
    public Vector2 MapPoint(Vector2 point, Vector2 targetSize)
    {
        if (!IsSliced) return point * targetSize / Size;
        return new Vector2(
            MapAxis(point.X, Size.X, targetSize.X, Slice.Left, Slice.Right),
            MapAxis(point.Y, Size.Y, targetSize.Y, Slice.Bottom, Slice.Top));
    }

    /// <summary>How a length (a radius, a stroke width) is drawn in a box of targetSize.</summary>
    public float MapLength(float length, Vector2 targetSize)
    {
        if (IsSliced) return length * MarginScale(targetSize);
        var s = targetSize / Size;
        return length * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    // A target smaller than both margins shrinks the margins with it so the corners never overlap.
    private float MarginScale(Vector2 target)
    {
        var sx = Slice.Left + Slice.Right > 0 ? MathF.Min(1f, target.X / (Slice.Left + Slice.Right)) : 1f;
        var sy = Slice.Bottom + Slice.Top > 0 ? MathF.Min(1f, target.Y / (Slice.Bottom + Slice.Top)) : 1f;
        return MathF.Min(sx, sy);
    }

    private static float MapAxis(float v, float size, float target, float low, float high)
    {
        var margins = low + high;
        if (target < margins && margins > 0) return MapShrunk(v, size, target, low, high);
        if (v <= low) return v;
        if (v >= size - high) return target - (size - v);
        var mid = size - margins;
        return mid <= 0 ? low : low + (v - low) * (target - margins) / mid;
    }

    private static float MapShrunk(float v, float size, float target, float low, float high)
    {
        var k = target / (low + high);
        if (v <= low) return v * k;
        if (v >= size - high) return target - (size - v) * k;
        return low * k;
    }

    public override string ToString() => $"Sprite({Name})";
}
