using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Game.art;

/// <summary>
/// How far a picture's drawing reaches inside its box, so that what can be touched is drawn to what
/// is seen: the bounds of its solid shapes and outlines, in the sprite's own units. Shadows and faint
/// washes (a glow under half opacity, with no outline) are not part of the edge.
/// </summary>
public static class PictureReach
{
    /// <summary>The drawn part of the sprite's box (bottom-left origin); a point at its centre when nothing solid is drawn (a glow has no edge).</summary>
    public static Bounds2D Of(Sprite sprite)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in sprite.Shapes)
        {
            var solid = shape.Fill.Top.A >= 0.5f || shape.Fill.Bottom.A >= 0.5f || shape.Outline.IsVisible;
            if (!solid) continue;
            var edge = shape.Outline.IsVisible ? shape.Outline.Width * 0.5f : 0f;
            switch (shape)
            {
                case EllipseShape e: Grow(ref min, ref max, e.Center - e.Radii - new Vector2(edge), e.Center + e.Radii + new Vector2(edge)); break;
                case RoundedRectShape r: Grow(ref min, ref max, r.Min - new Vector2(edge), r.Max + new Vector2(edge)); break;
                case PictureShape p: Grow(ref min, ref max, p.Min, p.Max); break;
                case PolygonShape g: foreach (var pt in g.Points) Grow(ref min, ref max, pt - new Vector2(edge), pt + new Vector2(edge)); break;
                case PolylineShape l:
                    var w = l.Width * 0.5f + edge;
                    foreach (var pt in l.Points) Grow(ref min, ref max, pt - new Vector2(w), pt + new Vector2(w));
                    break;
            }
        }

        return min.X > max.X ? new Bounds2D(sprite.Size * 0.5f, Vector2.Zero) : Bounds2D.FromMinMax(min, max);
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 lo, Vector2 hi)
    {
        min = Vector2.Min(min, lo);
        max = Vector2.Max(max, hi);
    }
}
