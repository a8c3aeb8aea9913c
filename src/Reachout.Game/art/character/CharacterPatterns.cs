/*
 * Turns a pattern's name into shapes laid over an oval, for the belly sprite to add to its own. On
 * picks the pattern and places its parts as fractions of the oval's half size, so positions follow
 * the oval, while dot sizes, line widths and heart sizes are fixed lengths.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.character.CharacterShapes;

namespace Reachout.Game.art.character;

/// <summary>The skin patterns drawn on the belly, kept well inside its oval (centre c, half size r).</summary>
internal static class CharacterPatterns
{
    /// <summary>
    /// Shapes are made as the caller walks the result. A name with no case, such as "plain", yields
    /// nothing and leaves the belly bare.
    /// </summary>
    public static IEnumerable<SpriteShape> On(string pattern, Vector2 c, Vector2 r, Color color)
    {
        switch (pattern)
        {
            case "dots":
                foreach (var (x, y) in new[] { (-0.45f, 0.2f), (0f, 0.35f), (0.45f, 0.2f), (-0.2f, -0.35f), (0.25f, -0.3f) })
                    yield return Dot(c + new Vector2(x * r.X, y * r.Y), 0.028f, color);
                break;
            case "stripes":
                // Each stripe is 0.036 high and its corner radius is half of that, so the ends are
                // fully round.
                foreach (var y in new[] { -0.3f, 0.3f })
                    yield return new RoundedRectShape
                    {
                        Min = c + new Vector2(-0.62f * r.X, y * r.Y - 0.018f),
                        Max = c + new Vector2(0.62f * r.X, y * r.Y + 0.018f),
                        Radius = 0.018f,
                        Fill = ShapeFill.Solid(color),
                    };
                break;
            case "stars":
                foreach (var s in Sparkle(c + new Vector2(-0.35f * r.X, 0.1f * r.Y), 0.055f, color)) yield return s;
                foreach (var s in Sparkle(c + new Vector2(0.38f * r.X, -0.15f * r.Y), 0.04f, color)) yield return s;
                break;
            case "hearts":
                foreach (var shape in Heart(c + new Vector2(-0.3f * r.X, 0), 0.035f, color)) yield return shape;
                foreach (var shape in Heart(c + new Vector2(0.35f * r.X, -0.1f * r.Y), 0.028f, color)) yield return shape;
                break;
            case "zigzag":
                var points = new Vector2[7];
                // Seven points step from -0.6 to 0.6 of the half width, 0.2 at a time, with even
                // ones low and odd ones high. The float 1.2f keeps the division from rounding.
                for (var i = 0; i < points.Length; i++)
                    points[i] = c + new Vector2((-0.6f + 1.2f * i / (points.Length - 1)) * r.X, (i % 2 == 0 ? -0.2f : 0.2f) * r.Y);
                yield return Line(0.03f, color, points);
                break;
        }
    }

    // Two lobes over a point below: three convex pieces.
    private static IEnumerable<SpriteShape> Heart(Vector2 c, float s, Color color)
    {
        // All offsets are multiples of s, so it alone sets the size: at 0.035 the tip lies 0.0455
        // below c. The triangle's top edge runs through the lobes, which closes the gap between
        // them.
        yield return Dot(c + new Vector2(-s * 0.55f, s * 0.3f), s * 0.62f, color);
        yield return Dot(c + new Vector2(s * 0.55f, s * 0.3f), s * 0.62f, color);
        yield return Polygon(ShapeFill.Solid(color), false, c + new Vector2(0, -s * 1.3f), c + new Vector2(s * 1.12f, s * 0.12f), c + new Vector2(-s * 1.12f, s * 0.12f));
    }
}
