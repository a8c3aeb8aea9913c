/*
 * Gives every target look its own sprite under a shared name prefix. Six looks reuse pictures from
 * TargetArt, renamed; the other six are drawn here, each with its own ArtKit. All hands out both
 * groups, and NameOf forms the sprite name for both, so code that asks for a look should go
 * through it too. Within a drawing the calls run back to front, with y pointing up, so their order
 * decides what covers what.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>
/// The targets a level may name, in a 0.8 box with the house outline and a white shine: the base
/// fruit, gem, star, coin and grapes, and an orange, cherries, a strawberry, a lemon, a banana and a heart.
/// </summary>
public static class TargetLookArt
{
    public const string Prefix = "look/target/";
    /// <summary>
    /// Sets only the box passed to Build. The coordinates below are literals laid out for a 0.8
    /// box, so a new size would not scale the drawings.
    /// </summary>
    private const float S = TargetArt.Size;
    private const float Line = TargetArt.Outline;
    private static readonly Color Shine = new(1, 1, 1, 0.6f);
    private static readonly Color Stem = Color.FromHex("#8a5a32");

    /// <summary>
    /// The look is not checked: "gem" gives "look/target/gem", and an unknown look gives a name
    /// that All never yields.
    /// </summary>
    public static string NameOf(string look) => Prefix + look;

    public static IEnumerable<Sprite> All()
    {
        // Keyed by sprite name, so a duplicate name in TargetArt or a missing one below throws. As
        // an iterator, this runs only when the result is enumerated, and again on each
        // enumeration.
        var baseArt = TargetArt.All().ToDictionary(s => s.Name);
        yield return Renamed("fruit", baseArt[ArtNames.Fruit]);
        yield return Renamed("apple", baseArt[ArtNames.Fruit]);
        yield return Renamed("gem", baseArt[ArtNames.Gem]);
        yield return Renamed("star", baseArt[ArtNames.TargetStar]);
        yield return Renamed("coin", baseArt[ArtNames.TargetCoin]);
        yield return Renamed("grape", baseArt[ArtNames.Grape]);
        yield return Orange();
        yield return Cherry();
        yield return Strawberry();
        yield return Lemon();
        yield return Banana();
        yield return Heart();
    }

    private static Sprite Renamed(string look, Sprite art) => new(NameOf(look), art.Size, art.Shapes, art.Pivot, art.Slice);

    private static Color Hex(string h) => Color.FromHex(h);

    /// <summary>
    /// x and y are the leaf's left end; it reaches 0.24 to the right and 0.1 up. Call it before the
    /// body, so that the fruit covers the leaf's base.
    /// </summary>
    private static ArtKit LeafOn(ArtKit k, float x, float y)
    {
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false, P(V(x, y), V(x + 0.12f, y + 0.1f), V(x + 0.24f, y + 0.08f), V(x + 0.14f, y - 0.02f)));
        return k;
    }

    /// <summary>
    /// Call it after the body is drawn: the shine is translucent and tints whatever lies beneath.
    /// </summary>
    private static void Gloss(ArtKit k, float x, float y, float rx, float ry) =>
        k.Flat(new EllipseShape { Center = V(x, y), Radii = V(rx, ry), Fill = ShapeFill.Solid(Shine) });

    private static Sprite Orange()
    {
        var k = new ArtKit(Line);
        LeafOn(k, 0.42f, 0.7f);
        k.Figure(Hex("#ffc15c"), Hex("#f47a16"), 1, C(0.4f, 0.37f, 0.31f));
        foreach (var (x, y) in new[] { (0.3f, 0.3f), (0.48f, 0.22f), (0.55f, 0.4f), (0.36f, 0.18f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.015f, 0.015f), Fill = ShapeFill.Solid(Hex("#e0650c").WithAlpha(0.6f)) });
        k.Flat(new EllipseShape { Center = V(0.41f, 0.66f), Radii = V(0.03f, 0.02f), Fill = ShapeFill.Solid(Stem) });
        Gloss(k, 0.27f, 0.48f, 0.07f, 0.09f);
        return k.Build(NameOf("orange"), V(S, S));
    }

    private static Sprite Cherry()
    {
        var k = new ArtKit(Line);
        // Both dark stalks come before both green ones, so neither outline cuts across the green
        // where they meet at (0.5, 0.74). Each side shows (0.08 - 0.035) / 2 = 0.0225 of outline.
        k.Stroke(Palette.Outline, 0.08f, V(0.24f, 0.36f), V(0.4f, 0.62f), V(0.5f, 0.74f));
        k.Stroke(Palette.Outline, 0.08f, V(0.56f, 0.3f), V(0.52f, 0.56f), V(0.5f, 0.74f));
        k.Stroke(Hex("#5f9d3a"), 0.035f, V(0.24f, 0.36f), V(0.4f, 0.62f), V(0.5f, 0.74f));
        k.Stroke(Hex("#5f9d3a"), 0.035f, V(0.56f, 0.3f), V(0.52f, 0.56f), V(0.5f, 0.74f));
        LeafOn(k, 0.5f, 0.72f);
        // The fruits hide the lower stalk ends: this one tops out at 0.24 + 0.17 = 0.41, above the
        // stalk's start at 0.36.
        k.Figure(Hex("#ff6b7d"), Hex("#c8102e"), 1, C(0.24f, 0.24f, 0.17f));
        k.Figure(Hex("#ff6b7d"), Hex("#c8102e"), 1, C(0.56f, 0.2f, 0.17f));
        Gloss(k, 0.19f, 0.3f, 0.04f, 0.05f);
        Gloss(k, 0.51f, 0.26f, 0.04f, 0.05f);
        return k.Build(NameOf("cherry"), V(S, S));
    }

    private static Sprite Strawberry()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#ff6f6f"), Hex("#d92b3a"), 2, P(V(0.1f, 0.56f), V(0.4f, 0.06f), V(0.7f, 0.56f), V(0.62f, 0.64f), V(0.18f, 0.64f)), C(0.4f, 0.5f, 0.28f));
        foreach (var (x, y) in new[] { (0.28f, 0.46f), (0.4f, 0.4f), (0.52f, 0.46f), (0.34f, 0.28f), (0.46f, 0.28f), (0.4f, 0.16f), (0.22f, 0.56f), (0.58f, 0.56f), (0.4f, 0.56f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.014f, 0.022f), Fill = ShapeFill.Solid(Hex("#ffe9a0")) });
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false,
            P(V(0.16f, 0.7f), V(0.4f, 0.6f), V(0.3f, 0.76f)), P(V(0.4f, 0.6f), V(0.64f, 0.7f), V(0.5f, 0.76f)), P(V(0.32f, 0.66f), V(0.48f, 0.66f), V(0.4f, 0.8f)));
        Gloss(k, 0.24f, 0.54f, 0.05f, 0.06f);
        return k.Build(NameOf("strawberry"), V(S, S));
    }

    private static Sprite Lemon()
    {
        var k = new ArtKit(Line);
        LeafOn(k, 0.46f, 0.62f);
        // The end knobs reach from x = 0.02 to 0.78, just inside the box.
        k.Figure(Hex("#fff27a"), Hex("#f2c511"), 1, E(0.4f, 0.38f, 0.32f, 0.24f), E(0.08f, 0.38f, 0.06f, 0.05f), E(0.72f, 0.38f, 0.06f, 0.05f));
        Gloss(k, 0.26f, 0.46f, 0.09f, 0.05f);
        return k.Build(NameOf("lemon"), V(S, S));
    }

    private static Sprite Banana()
    {
        var k = new ArtKit(Line);
        // Five quads form the curve, each sharing two corners with the next; move a shared corner
        // in both or the body splits.
        k.Figure(Hex("#fff07a"), Hex("#f0b818"), 1,
            P(V(0.06f, 0.5f), V(0.14f, 0.3f), V(0.22f, 0.38f), V(0.16f, 0.56f)),
            P(V(0.14f, 0.3f), V(0.3f, 0.16f), V(0.36f, 0.26f), V(0.22f, 0.38f)),
            P(V(0.3f, 0.16f), V(0.52f, 0.12f), V(0.52f, 0.24f), V(0.36f, 0.26f)),
            P(V(0.52f, 0.12f), V(0.7f, 0.2f), V(0.64f, 0.3f), V(0.52f, 0.24f)),
            P(V(0.7f, 0.2f), V(0.76f, 0.3f), V(0.72f, 0.34f), V(0.64f, 0.3f)));
        // The dark stroke ends 0.01 higher than the brown one, which leaves a rim at the tip.
        k.Stroke(Palette.Outline, 0.07f, V(0.08f, 0.52f), V(0.08f, 0.62f));
        k.Stroke(Hex("#8a6a2a"), 0.03f, V(0.08f, 0.52f), V(0.08f, 0.61f));
        k.Stroke(Shine, 0.03f, V(0.16f, 0.4f), V(0.3f, 0.27f), V(0.46f, 0.23f));
        return k.Build(NameOf("banana"), V(S, S));
    }

    private static Sprite Heart()
    {
        var k = new ArtKit(Line);
        // The lobes mirror each other about x = 0.4 and overlap from 0.37 to 0.43; the quad fills
        // in below them down to the point.
        k.Figure(Palette.PinkTop, Hex("#e0306e"), 1,
            P(V(0.08f, 0.46f), V(0.4f, 0.08f), V(0.72f, 0.46f), V(0.4f, 0.56f)),
            C(0.25f, 0.52f, 0.18f), C(0.55f, 0.52f, 0.18f));
        Gloss(k, 0.2f, 0.58f, 0.06f, 0.05f);
        return k.Build(NameOf("heart"), V(S, S));
    }
}
