using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Game.art;

/// <summary>
/// Builds shapes in the house style: soft vertical gradients, a dark outline, a soft drop shadow.
/// A figure made of several convex pieces is drawn in two passes (all silhouettes with the outline
/// first, then all fills) so the pieces join without seams and the gradient runs across the whole.
/// </summary>
public sealed class ArtKit
{
    private readonly List<SpriteShape> _shapes = new();

    public ArtKit(float outline) => OutlineWidth = outline;

    /// <summary>Outline width in the sprite's units (about 0.04 on world objects).</summary>
    public float OutlineWidth { get; }

    public Color OutlineColor { get; init; } = Palette.Outline;

    public ArtKit Add(SpriteShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    public ArtKit Rect(Vector2 min, Vector2 max, float radius, Color top, Color bottom, bool outline = true, bool shadow = false) =>
        Add(new RoundedRectShape { Min = min, Max = max, Radius = radius, Fill = ShapeFill.Gradient(top, bottom), Outline = outline ? Line() : default, Shadow = shadow ? Shadow() : default });

    public ArtKit Ellipse(Vector2 centre, Vector2 radii, Color top, Color bottom, bool outline = true, bool shadow = false) =>
        Add(new EllipseShape { Center = centre, Radii = radii, Fill = ShapeFill.Gradient(top, bottom), Outline = outline ? Line() : default, Shadow = shadow ? Shadow() : default });

    public ArtKit Disc(Vector2 centre, float radius, Color top, Color bottom, bool outline = true, bool shadow = false) =>
        Ellipse(centre, new Vector2(radius, radius), top, bottom, outline, shadow);

    public ArtKit Poly(Color top, Color bottom, bool outline, params Vector2[] points) =>
        Add(new PolygonShape { Points = points, Fill = ShapeFill.Gradient(top, bottom), Outline = outline ? Line() : default });

    /// <summary>A flat highlight or detail with no outline.</summary>
    public ArtKit Flat(SpriteShape shape) => Add(shape);

    public ArtKit Stroke(Color color, float width, params Vector2[] points) =>
        Add(new PolylineShape { Points = points, Width = width, Fill = ShapeFill.Solid(color) });

    /// <summary>
    /// Several convex pieces as one figure: one outline around the whole, one gradient from top to
    /// bottom over all of it, and one soft shadow. The first pass strokes each piece at twice the
    /// outline width; the fills then cover the inner half, leaving the outline only outside the union.
    /// </summary>
    public ArtKit Figure(Color top, Color bottom, bool shadow, params Piece[] pieces) => Figure(top, bottom, shadow ? 1 : 0, pieces);

    /// <summary>As <see cref="Figure(Color, Color, bool, Piece[])"/>, with the shadow cast by the first shadowPieces pieces
    /// (pieces that only touch may all cast; pieces that overlap would darken where they meet).</summary>
    public ArtKit Figure(Color top, Color bottom, int shadowPieces, params Piece[] pieces)
    {
        var lo = float.MaxValue;
        var hi = float.MinValue;
        foreach (var p in pieces)
        {
            lo = MathF.Min(lo, p.Bottom);
            hi = MathF.Max(hi, p.Top);
        }
        var span = MathF.Max(1e-5f, hi - lo);
        // Only the first shadowPieces pieces cast: translucent shadows would darken where pieces overlap.
        for (var i = 0; i < Math.Min(shadowPieces, pieces.Length); i++)
            _shapes.Add(pieces[i].Make(ShapeFill.None, default, Shadow()));
        if (OutlineWidth > 0)
            foreach (var p in pieces)
                _shapes.Add(p.Make(ShapeFill.None, new ShapeOutline(OutlineColor, OutlineWidth * 2f), default));
        foreach (var p in pieces)
        {
            var fill = ShapeFill.Gradient(
                Color.Lerp(bottom, top, (p.Top - lo) / span),
                Color.Lerp(bottom, top, (p.Bottom - lo) / span));
            _shapes.Add(p.Make(fill, default, default));
        }
        return this;
    }

    public ShapeOutline Line() => new(OutlineColor, OutlineWidth);

    /// <summary>The house drop shadow, sized to the outline (so to the object's scale).</summary>
    public ShapeShadow Shadow() => new(new Vector2(OutlineWidth * 1.2f, -OutlineWidth * 2f), OutlineWidth * 2.5f, Palette.Shadow);

    public Sprite Build(string name, Vector2 size, Vector2? pivot = null, SliceBorder slice = default) =>
        new(name, size, _shapes, pivot, slice);

    /// <summary>One convex piece of a figure.</summary>
    public abstract record Piece
    {
        public abstract float Bottom { get; }
        public abstract float Top { get; }
        public abstract SpriteShape Make(ShapeFill fill, ShapeOutline outline, ShapeShadow shadow, Vector2 shift = default);
    }

    public sealed record RectPiece(Vector2 Min, Vector2 Max, float Radius) : Piece
    {
        public override float Bottom => Min.Y;
        public override float Top => Max.Y;
        public override SpriteShape Make(ShapeFill fill, ShapeOutline outline, ShapeShadow shadow, Vector2 shift = default) =>
            new RoundedRectShape { Min = Min + shift, Max = Max + shift, Radius = Radius, Fill = fill, Outline = outline, Shadow = shadow };
    }

    public sealed record EllipsePiece(Vector2 Center, Vector2 Radii) : Piece
    {
        public override float Bottom => Center.Y - Radii.Y;
        public override float Top => Center.Y + Radii.Y;
        public override SpriteShape Make(ShapeFill fill, ShapeOutline outline, ShapeShadow shadow, Vector2 shift = default) =>
            new EllipseShape { Center = Center + shift, Radii = Radii, Fill = fill, Outline = outline, Shadow = shadow };
    }

    public sealed record PolyPiece(Vector2[] Points) : Piece
    {
        public override float Bottom => Points.Min(p => p.Y);
        public override float Top => Points.Max(p => p.Y);
        public override SpriteShape Make(ShapeFill fill, ShapeOutline outline, ShapeShadow shadow, Vector2 shift = default) =>
            new PolygonShape { Points = Points.Select(p => p + shift).ToArray(), Fill = fill, Outline = outline, Shadow = shadow };
    }

    public static Piece R(float x0, float y0, float x1, float y1, float radius = 0) => new RectPiece(new(x0, y0), new(x1, y1), radius);
    public static Piece E(float cx, float cy, float rx, float ry) => new EllipsePiece(new(cx, cy), new(rx, ry));
    public static Piece C(float cx, float cy, float r) => new EllipsePiece(new(cx, cy), new(r, r));
    public static Piece P(params Vector2[] points) => new PolyPiece(points);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A point on a circle, angle in degrees counter-clockwise from +x.</summary>
    public static Vector2 At(Vector2 centre, float radius, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
