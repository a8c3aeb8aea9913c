/*
 * Draws an obstacle to its real size instead of stretching one picture. Box, Round and Polygon
 * each look up the colours with StuffOf, lay down a shadowed body in a new ArtKit, add details on
 * top and build the sprite. Box hands over to one detail method per look, Round has a few details
 * inline, and Polygon takes only the colours plus a light edge. Measures shrink with small boxes
 * through MathF.Min caps, and repeated details are spaced in world units, so larger boxes get more
 * of them.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>
/// Obstacles drawn for their own size, so planks, bricks and rivets keep their scale on any box:
/// one body shape (outlined, shadowed) and details as strokes only, so that the wrap highlight
/// outlines the body alone. Circles become boulders, log ends or bolts; polygons keep their shape.
/// </summary>
public static class ObstacleArt
{
    public const string Prefix = "look/obstacle/";
    private const float Line = 0.04f;

    /// <summary>
    /// The name holds the look but not the size or form, so sprites of different sizes share it and
    /// cannot be told apart by name.
    /// </summary>
    public static string NameOf(string look) => Prefix + look;

    private readonly record struct Stuff(Color Top, Color Bottom, Color Detail, float Radius);

    private static Color Hex(string h) => Color.FromHex(h);

    /// <summary>
    /// Colours and corner radius of a look. Anything not listed, "block" included, gets the last
    /// entry, so an unknown look still draws.
    /// </summary>
    private static Stuff StuffOf(string look) => look switch
    {
        "crate" => new(Palette.WoodLight, Palette.WoodDark, Palette.WoodLine, 0.06f),
        "wall" or "brick" => new(Hex("#f2a88a"), Hex("#d9745a"), Hex("#fbe3d2"), 0.05f),
        "ledge" => new(Palette.WoodLight, Palette.WoodDark, Palette.WoodLine, 0.1f),
        "stone" => new(Hex("#d6dae4"), Hex("#9ea6b8"), Hex("#838ca0"), 0.16f),
        "post" or "log" => new(Hex("#d9a066"), Hex("#a86a3a"), Hex("#7f4d28"), 0.1f),
        "metal" => new(Hex("#e3e8f0"), Hex("#9aa3b5"), Hex("#6f7a90"), 0.06f),
        "ice" => new(Hex("#e6fbff"), Hex("#9fdcf0"), Hex("#ffffff"), 0.1f),
        "candy" => new(Hex("#ffd6e8"), Hex("#ffb0cf"), Hex("#ff6fa8"), 0.14f),
        _ => new(Hex("#cfd8f0"), Hex("#97a5cc"), Hex("#f4f7ff"), 0.1f),
    };

    /// <summary>The look at a one-unit square, kept in the library under its name.</summary>
    public static IEnumerable<Sprite> All() => LookNames.Obstacles.Select(l => Box(l, Vector2.One));

    /// <summary>A box of the given size in world units.</summary>
    public static Sprite Box(string look, Vector2 size)
    {
        var st = StuffOf(look);
        var k = new ArtKit(Line);
        var w = size.X;
        var h = size.Y;
        // The look's corner radius is capped at 0.3 of the shorter side: stone's 0.16 becomes 0.06
        // on a box 1 by 0.2.
        var r = MathF.Min(st.Radius, MathF.Min(w, h) * 0.3f);
        k.Rect(V(0, 0), size, r, st.Top, st.Bottom, shadow: true);
        // Margin for the details: 0.09 on a unit box, 0.04 on a box 0.2 high.
        var inset = MathF.Min(0.09f, MathF.Min(w, h) * 0.2f);
        switch (look)
        {
            case "crate": Crate(k, w, h, inset, st.Detail); break;
            case "wall" or "brick": Bricks(k, w, h, st.Detail); break;
            case "ledge": Ledge(k, w, h); break;
            case "stone": Stone(k, w, h, st.Detail); break;
            case "post" or "log": Wood(k, w, h, st.Detail); break;
            case "metal": Metal(k, w, h, inset, st.Detail); break;
            case "ice": Ice(k, w, h); break;
            case "candy": Candy(k, w, h, r, st.Detail); break;
            default: Block(k, w, h, inset, r); break;
        }
        return k.Build(NameOf(look), size);
    }

    private static void Top(ArtKit k, float w, float h, float inset, Color c, float width) =>
        k.Stroke(c, width, V(inset + width, h - inset), V(w - inset - width, h - inset));

    private static void Block(ArtKit k, float w, float h, float inset, float r)
    {
        Top(k, w, h, inset * 1.2f, new Color(1, 1, 1, 0.7f), MathF.Min(0.05f, h * 0.15f));
        // The darker lower line is left out on thin boxes, where it would crowd the highlight.
        if (w > 0.3f && h > 0.3f)
            k.Stroke(new Color(0.2f, 0.25f, 0.45f, 0.18f), 0.035f, V(inset * 1.6f, inset * 1.4f), V(w - inset * 1.6f, inset * 1.4f));
    }

    private static void Crate(ArtKit k, float w, float h, float inset, Color line)
    {
        var t = MathF.Min(0.05f, MathF.Min(w, h) * 0.12f);
        var i = inset * 1.4f;
        // A big enough crate gets a closed frame (the first point is repeated at the end) and one
        // diagonal brace. A smaller one gets level plank lines every 0.22 instead: four of them at
        // a height of 1.
        if (w > 0.35f && h > 0.35f)
        {
            k.Stroke(line, t, V(i, i), V(w - i, i), V(w - i, h - i), V(i, h - i), V(i, i));
            k.Stroke(line, t * 1.2f, V(i * 1.5f, i * 1.5f), V(w - i * 1.5f, h - i * 1.5f));
        }
        else
            for (var y = 0.22f; y < h - 0.08f; y += 0.22f) k.Stroke(line, t, V(i, y), V(w - i, y));
        Top(k, w, h, inset * 0.6f, new Color(1, 1, 1, 0.35f), t * 0.7f);
        // A nail at each corner, drawn as a stroke 0.001 long so that it stays a stroke and does
        // not become a shape of its own.
        foreach (var p in new[] { V(i * 0.55f, i * 0.55f), V(w - i * 0.55f, i * 0.55f), V(i * 0.55f, h - i * 0.55f), V(w - i * 0.55f, h - i * 0.55f) })
            k.Stroke(line, t * 1.1f, p, p + V(0.001f, 0));
    }

    private static void Bricks(ArtKit k, float w, float h, Color mortar)
    {
        const float row = 0.24f, brick = 0.48f, m = 0.03f;
        // Rounds to whole courses and then stretches them to fit: a height of 1 gives 4 rows of
        // 0.25. At least one row keeps the division valid on very thin boxes.
        var rows = Math.Max(1, (int)MathF.Round(h / row));
        var rh = h / rows;
        for (var j = 1; j < rows; j++) k.Stroke(mortar, m, V(0.05f, j * rh), V(w - 0.05f, j * rh));
        for (var j = 0; j < rows; j++)
        {
            // Every other row shifts by half a brick. At a width of 1, rows 0 and 2 have a joint
            // at 0.48, rows 1 and 3 at 0.24 and 0.72; the 0.12 limit stops slivers at the right
            // end.
            var x0 = j % 2 == 0 ? brick : brick * 0.5f;
            for (var x = x0; x < w - 0.12f; x += brick)
                k.Stroke(mortar, m, V(x, j * rh + 0.04f), V(x, (j + 1) * rh - 0.04f));
        }
        k.Stroke(new Color(1, 1, 1, 0.45f), 0.035f, V(0.08f, h - 0.05f), V(w - 0.08f, h - 0.05f));
    }

    private static void Ledge(ArtKit k, float w, float h)
    {
        // The green lip takes 0.16 of the height, or 0.4 of it on ledges thinner than 0.4.
        var lip = MathF.Min(0.16f, h * 0.4f);
        k.Add(new RoundedRectShape { Min = V(0, h - lip), Max = V(w, h), Radius = lip * 0.5f, Fill = ShapeFill.Gradient(Palette.MintTop, Palette.Leaf), Outline = k.Line() });
        // Short slanted blades that start just inside the lip and hang 0.06 below it, breaking up
        // its straight lower edge.
        for (var x = 0.18f; x < w - 0.1f; x += 0.36f)
            k.Stroke(Color.Lerp(Palette.Leaf, Palette.Outline, 0.2f), 0.035f, V(x, h - lip + 0.01f), V(x + 0.05f, h - lip - 0.06f));
        if (h - lip > 0.18f)
            k.Stroke(Palette.WoodLine.WithAlpha(0.7f), 0.03f, V(0.12f, (h - lip) * 0.45f), V(w - 0.12f, (h - lip) * 0.45f));
    }

    private static void Stone(ArtKit k, float w, float h, Color crack)
    {
        k.Stroke(new Color(1, 1, 1, 0.55f), 0.045f, V(0.14f, h - 0.08f), V(MathF.Min(w * 0.5f, 0.9f), h - 0.08f));
        if (w > 0.5f && h > 0.4f)
            k.Stroke(crack, 0.03f, V(w * 0.62f, h - 0.04f), V(w * 0.56f, h * 0.62f), V(w * 0.66f, h * 0.45f));
        // Seeded from the size, so rebuilding a stone of the same size puts its specks in the same
        // places.
        var rng = new Random((int)(w * 100 + h * 7));
        // Six specks per square unit plus one, so a unit box gets 7 and even a tiny one gets 1.
        // The 0.01 floor keeps the random range positive when the box is narrower than its
        // margins.
        for (var i = 0; i < (int)(w * h * 6) + 1; i++)
        {
            var p = V(0.12f + (float)rng.NextDouble() * MathF.Max(0.01f, w - 0.24f), 0.1f + (float)rng.NextDouble() * MathF.Max(0.01f, h - 0.24f));
            k.Stroke(crack.WithAlpha(0.45f), 0.04f, p, p + V(0.001f, 0));
        }
    }

    private static void Wood(ArtKit k, float w, float h, Color grain)
    {
        // Grain follows the longer side; a square counts as lying flat. Below, len runs along the
        // grain and th across it.
        var along = w >= h;
        var len = along ? w : h;
        var th = along ? h : w;
        for (var i = 1; i <= 2 && th > 0.2f; i++)
        {
            var at = th * i / 3f;
            var a = along ? V(0.12f, at) : V(at, 0.12f);
            var b = along ? V(len * 0.55f, at) : V(at, len * 0.55f);
            k.Stroke(grain.WithAlpha(0.6f), 0.03f, a, b);
        }
        // Cross bands every 0.9 from 0.4: one on a length of 1, two (0.4 and 1.3) on a length of
        // 2, none at 0.6 or less.
        for (var d = 0.4f; d < len - 0.2f; d += 0.9f)
        {
            var a = along ? V(d, 0.06f) : V(0.06f, d);
            var b = along ? V(d, h - 0.06f) : V(w - 0.06f, d);
            k.Stroke(grain, 0.04f, a, b);
        }
        k.Stroke(new Color(1, 1, 1, 0.35f), 0.035f, along ? V(0.1f, h - 0.06f) : V(0.06f, h - 0.1f), along ? V(w - 0.1f, h - 0.06f) : V(0.06f, 0.1f));
    }

    private static void Metal(ArtKit k, float w, float h, float inset, Color rivet)
    {
        var i = inset * 1.3f;
        foreach (var p in new[] { V(i, i), V(w - i, i), V(i, h - i), V(w - i, h - i) })
        {
            k.Stroke(rivet, 0.07f, p, p + V(0.001f, 0));
            k.Stroke(new Color(1, 1, 1, 0.8f), 0.025f, p + V(-0.01f, 0.01f), p + V(-0.009f, 0.01f));
        }
        // The glint's run and rise both scale with the shorter side, so its slope is the same on
        // any box and it stays inside.
        var s = MathF.Min(w, h);
        k.Stroke(new Color(1, 1, 1, 0.55f), MathF.Min(0.08f, s * 0.2f), V(w * 0.25f, h * 0.7f), V(w * 0.25f + s * 0.25f, h * 0.7f + s * 0.15f));
    }

    private static void Ice(ArtKit k, float w, float h)
    {
        var s = MathF.Min(w, h);
        k.Stroke(new Color(1, 1, 1, 0.85f), MathF.Min(0.06f, s * 0.15f), V(0.12f, h - 0.1f), V(MathF.Min(w * 0.45f, 0.8f), h - 0.1f));
        k.Stroke(new Color(1, 1, 1, 0.6f), MathF.Min(0.05f, s * 0.12f), V(w * 0.2f, h * 0.25f), V(w * 0.2f + s * 0.25f, h * 0.25f + s * 0.35f));
        k.Stroke(new Color(1, 1, 1, 0.6f), MathF.Min(0.04f, s * 0.1f), V(w * 0.75f, h * 0.2f), V(w * 0.75f + s * 0.12f, h * 0.2f + s * 0.18f));
    }

    private static void Candy(ArtKit k, float w, float h, float r, Color stripe)
    {
        var sw = MathF.Min(0.1f, MathF.Min(w, h) * 0.2f);
        // Diagonal stripes at 45 degrees, 0.34 apart. They start at -h so that those entering
        // through the left side are drawn too.
        for (var x = -h; x < w; x += 0.34f)
        {
            // Clips the stripe to the box: a is where it enters at the left or bottom, b where it
            // leaves at the top or right, both pulled in by 0.4 * r. On a unit box x = -0.66 runs
            // from (0.056, 0.716) to (0.284, 0.944), while x = -1 only touches the corner and is
            // dropped by the length test.
            var a = V(MathF.Max(x, 0) + r * 0.4f, MathF.Max(0, -x) + r * 0.4f);
            var bx = MathF.Min(x + h, w);
            var b = V(bx - r * 0.4f, bx - x - r * 0.4f);
            if (b.X > a.X + 0.05f) k.Stroke(stripe.WithAlpha(0.8f), sw, a, b);
        }
        k.Stroke(new Color(1, 1, 1, 0.7f), MathF.Min(0.05f, h * 0.15f), V(r + 0.02f, h - 0.07f), V(w - r - 0.02f, h - 0.07f));
    }

    /// <summary>A round obstacle of that diameter: a boulder, a log end, a bolt, a gum drop.</summary>
    public static Sprite Round(string look, float diameter)
    {
        var st = StuffOf(look);
        var k = new ArtKit(Line);
        var c = V(diameter * 0.5f, diameter * 0.5f);
        var r = diameter * 0.5f;
        k.Disc(c, r, st.Top, st.Bottom, shadow: true);
        // Looks without a case here, such as ice or brick, show just the disc and the glint added
        // after the switch.
        switch (look)
        {
            case "crate" or "post" or "log" or "ledge":
                // Growth rings at 0.7, 0.45 and 0.2 of the radius.
                for (var f = 0.7f; f > 0.15f; f -= 0.25f)
                    k.Add(PolylineShape.Arc(c, r * f, 0, 360, 0.03f, st.Detail.WithAlpha(0.7f), 28));
                break;
            case "metal":
                k.Stroke(st.Detail, r * 0.25f, c + V(-r * 0.35f, 0), c + V(r * 0.35f, 0));
                break;
            case "stone":
                k.Stroke(st.Detail.WithAlpha(0.5f), 0.04f, c + V(r * 0.3f, -r * 0.2f), c + V(r * 0.31f, -r * 0.2f));
                k.Stroke(st.Detail.WithAlpha(0.5f), 0.04f, c + V(-r * 0.2f, -r * 0.45f), c + V(-r * 0.19f, -r * 0.45f));
                break;
        }
        // A light arc on the upper left, between 110 and 160 degrees.
        k.Add(PolylineShape.Arc(c, r * 0.72f, 110, 160, MathF.Min(0.06f, r * 0.18f), new Color(1, 1, 1, 0.6f), 8));
        return k.Build(NameOf(look), V(diameter, diameter));
    }

    /// <summary>A convex polygon in the look's colours, its pivot at the shape's own origin.</summary>
    public static Sprite Polygon(string look, IReadOnlyList<Vector2> points)
    {
        var st = StuffOf(look);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        // The floor of 0.01 keeps a flat shape from causing a division by zero in the pivot.
        var size = Vector2.Max(max - min, new Vector2(0.01f));
        var local = points.Select(p => p - min).ToArray();
        var k = new ArtKit(Line);
        k.Add(new PolygonShape { Points = local, Fill = ShapeFill.Gradient(st.Top, st.Bottom), Outline = k.Line(), Shadow = k.Shadow() });
        // A light edge along the highest side, as on the boxes.
        var top = 0;
        // Finds the side whose two ends have the largest sum of heights, which is the one with the
        // highest midpoint; on a tie the first is kept. The modulo closes the ring from the last
        // corner to the first.
        for (var i = 1; i < local.Length; i++) if (local[i].Y + local[(i + 1) % local.Length].Y > local[top].Y + local[(top + 1) % local.Length].Y) top = i;
        var centre = local.Aggregate(Vector2.Zero, (a, p) => a + p) / local.Length;
        // Moves both ends of that side 18% towards the average of the corners, which lies inside a
        // convex shape, so the light edge stays within the body. The stroke then leaves out 15% at
        // each end. At least one point is required.
        var a0 = Vector2.Lerp(local[top], centre, 0.18f);
        var a1 = Vector2.Lerp(local[(top + 1) % local.Length], centre, 0.18f);
        k.Stroke(new Color(1, 1, 1, 0.55f), 0.04f, Vector2.Lerp(a0, a1, 0.15f), Vector2.Lerp(a0, a1, 0.85f));
        // Turns the shape's origin into a fraction of the box: points from -0.5 to 0.5 give 0.5,
        // points from 0 to 1 give 0. It may fall outside 0 to 1 when the origin is outside the
        // shape.
        return k.Build(NameOf(look), size, new Vector2(-min.X / size.X, -min.Y / size.Y));
    }
}
