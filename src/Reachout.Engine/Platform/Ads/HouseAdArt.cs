/*
 * Builds the 1 by 1 sprite for a house ad and keeps it for later requests. For assembles a rounded
 * card, a circle in the accent colour, two hills and an emblem. Each hill is an ellipse sampled
 * into points, which Clip cuts against the polygon from CardOutline, using Side to tell inside
 * from outside and Crossing to find the cut points.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The picture of a house ad: a card with the game's gradient, soft hills, a sun and the game's
/// emblem. The hills are cut to the card's rounded outline, so nothing spills past its edge.
/// </summary>
internal static class HouseAdArt
{
    /// <summary>
    /// Both the drawn card and the clip window read these bounds and the radius, so changing them
    /// here keeps the hills matched to the card.
    /// </summary>
    private static readonly Vector2 CardMin = new(0.02f, 0.02f), CardMax = new(0.98f, 0.98f);
    private const float CardRadius = 0.08f;
    private const int ArcSteps = 8, EllipseSteps = 48;

    /// <summary>
    /// HouseAd is a record, so ads with equal values share one sprite. Entries are never removed.
    /// </summary>
    private static readonly Dictionary<HouseAd, Sprite> Cache = new();

    public static Sprite For(HouseAd ad)
    {
        if (Cache.TryGetValue(ad, out var sprite)) return sprite;
        var card = CardOutline();
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape
            {
                Min = CardMin, Max = CardMax, Radius = CardRadius,
                Fill = ShapeFill.Gradient(ad.Top, ad.Bottom),
                Outline = new ShapeOutline(new Color(0, 0, 0, 0.35f), 0.012f),
                Shadow = ShapeShadow.Soft(0.03f),
            },
            new EllipseShape { Center = new(0.72f, 0.74f), Radii = new(0.11f, 0.11f), Fill = ShapeFill.Solid(ad.Accent.WithAlpha(0.9f)) },
            Hill(new(0.28f, 0.06f), new(0.42f, 0.22f), Color.Lerp(ad.Bottom, Color.Black, 0.25f), card),
            Hill(new(0.78f, 0.02f), new(0.38f, 0.18f), Color.Lerp(ad.Bottom, Color.Black, 0.4f), card),
            Emblem(ad),
        };
        return Cache[ad] = new Sprite("house-ad-" + ad.Title, new Vector2(1, 1), shapes);
    }

    /// <summary>
    /// The first hill spans y from 0.06 - 0.22 = -0.16 up to 0.28, so the part below the card's
    /// lower edge at 0.02 is cut away.
    /// </summary>
    private static PolygonShape Hill(Vector2 centre, Vector2 radii, Color colour, IReadOnlyList<Vector2> card)
    {
        var ellipse = new List<Vector2>(EllipseSteps);
        for (var i = 0; i < EllipseSteps; i++)
        {
            var a = i * MathF.Tau / EllipseSteps;
            ellipse.Add(centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
        return new PolygonShape { Points = Clip(ellipse, card), Fill = ShapeFill.Solid(colour) };
    }

    /// <summary>The card's rounded outline as a convex polygon, counter-clockwise.</summary>
    internal static List<Vector2> CardOutline()
    {
        var points = new List<Vector2>();
        var r = CardRadius;
        (Vector2 Centre, float From)[] corners =
        [
            (new(CardMax.X - r, CardMin.Y + r), -MathF.PI / 2),
            (new(CardMax.X - r, CardMax.Y - r), 0),
            (new(CardMin.X + r, CardMax.Y - r), MathF.PI / 2),
            (new(CardMin.X + r, CardMin.Y + r), MathF.PI),
        ];
        // Both ends of each quarter arc are included, giving 9 points per corner and 36 in all.
        // The straight sides come from joining arcs: the first ends at (0.98, 0.10) and the next
        // starts at (0.98, 0.90).
        foreach (var (c, from) in corners)
            for (var i = 0; i <= ArcSteps; i++)
            {
                var a = from + i * (MathF.PI / 2) / ArcSteps;
                points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        return points;
    }

    /// <summary>Cuts a polygon to a convex, counter-clockwise window, one window edge at a time.</summary>
    internal static List<Vector2> Clip(List<Vector2> subject, IReadOnlyList<Vector2> window)
    {
        var output = subject;
        // Each pass cuts what the previous one left, and an empty result ends the loop early. The
        // subject list itself is not modified.
        for (var e = 0; e < window.Count && output.Count > 0; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Count];
            var input = output;
            output = new List<Vector2>(input.Count + 2);
            for (var i = 0; i < input.Count; i++)
            {
                var p = input[i];
                var q = input[(i + 1) % input.Count];
                var pIn = Side(a, b, p) >= 0;
                var qIn = Side(a, b, q) >= 0;
                // An edge going out adds p and the crossing, an edge coming in adds only the
                // crossing, and an edge wholly outside adds nothing.
                if (pIn) output.Add(p);
                if (pIn != qIn) output.Add(Crossing(a, b, p, q));
            }
        }
        return output;
    }

    /// <summary>
    /// Cross product: positive when p lies left of the line from a to b, zero on it. Left means
    /// inside only because the window runs counter-clockwise.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 Crossing(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        var sp = Side(a, b, p);
        var sq = Side(a, b, q);
        // Called only when p and q are on different sides, so the divisor is not zero. With sp = 3
        // and sq = -1 the cut lies 0.75 of the way to q.
        return Vector2.Lerp(p, q, sp / (sp - sq));
    }

    private static SpriteShape Emblem(HouseAd ad)
    {
        var outline = new ShapeOutline(new Color(0.1f, 0.1f, 0.14f, 0.8f), 0.014f);
        var fill = ShapeFill.Gradient(Color.Lerp(ad.Accent, Color.White, 0.35f), ad.Accent);
        // Emblem numbers from 4 up wrap round, so 5 draws the star.
        return (ad.Emblem % 4) switch
        {
            0 => new EllipseShape { Center = new(0.42f, 0.44f), Radii = new(0.17f, 0.13f), Fill = fill, Outline = outline },
            1 => new PolygonShape { Points = Star(new(0.42f, 0.45f), 0.2f, 0.09f, 5), Fill = fill, Outline = outline },
            2 => new EllipseShape { Center = new(0.42f, 0.44f), Radii = new(0.15f, 0.15f), Fill = fill, Outline = outline },
            _ => new PolygonShape { Points = [new(0.22f, 0.36f), new(0.62f, 0.36f), new(0.54f, 0.26f), new(0.28f, 0.26f)], Fill = fill, Outline = outline },
        };
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Starts at the top and alternates outer and inner radius; five points give ten
            // vertices, 36 degrees apart.
            var angle = MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }
}
