/*
 * Draws the catchable targets in a square of Size world units, so they can be swapped without
 * changing scale. Fruit, gem and grapes are built here from overlapping shapes in an ArtKit, while
 * the star and coin reuse IconArt's drawings at this size. Parts are drawn from back to front:
 * stems and leaves, then the body, then translucent highlights.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>What the hand catches, 0.8 world units across: fruit, a gem, a star, a coin, grapes.</summary>
public static class TargetArt
{
    public const float Size = 0.8f;
    public const float Outline = 0.04f;
    private static readonly Color Gloss = new(1, 1, 1, 0.55f);

    public static IEnumerable<Sprite> All()
    {
        yield return Fruit();
        yield return Gem();
        yield return IconArt.Star(ArtNames.TargetStar, Size, Outline);
        // The coin takes a scale factor instead of a size, so the world size is divided by the
        // icon box: 0.8 / 100 = 0.008 for a 100-unit box.
        yield return IconArt.Coin(ArtNames.TargetCoin, Size / IconArt.Size);
        yield return Grape();
    }

    private static Sprite Fruit()
    {
        var k = new ArtKit(Outline);
        // Stem and leaf come before the apple, whose top at y 0.64 then hides the stem's lower end
        // at 0.56. The dark stroke under the brown one leaves a rim of 0.03 on each side.
        k.Stroke(Palette.Outline, 0.1f, V(0.4f, 0.56f), V(0.44f, 0.74f));
        k.Stroke(Palette.WoodDark, 0.04f, V(0.4f, 0.56f), V(0.44f, 0.74f));
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false, P(V(0.45f, 0.66f), V(0.58f, 0.76f), V(0.7f, 0.74f), V(0.6f, 0.64f)));
        k.Figure(Palette.AppleTop, Palette.AppleBottom, 1, E(0.4f, 0.34f, 0.32f, 0.3f), E(0.29f, 0.38f, 0.2f, 0.22f), E(0.51f, 0.38f, 0.2f, 0.22f));
        k.Flat(new EllipseShape { Center = V(0.26f, 0.44f), Radii = V(0.06f, 0.08f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.Fruit, V(Size, Size));
    }

    private static Sprite Gem()
    {
        var k = new ArtKit(Outline);
        // Crown and point share the edge at y 0.52 from x 0.08 to 0.72; move both together or the
        // gem splits.
        k.Figure(Palette.GemTop, Palette.GemBottom, 2,
            P(V(0.08f, 0.52f), V(0.24f, 0.7f), V(0.56f, 0.7f), V(0.72f, 0.52f)),
            P(V(0.08f, 0.52f), V(0.72f, 0.52f), V(0.4f, 0.08f)));
        var facet = new Color(1, 1, 1, 0.45f);
        // The facet lines stop 0.02 short of the gem's corners and tip, so they do not run over
        // its outline.
        k.Stroke(facet, 0.02f, V(0.1f, 0.52f), V(0.7f, 0.52f));
        k.Stroke(facet, 0.02f, V(0.28f, 0.52f), V(0.4f, 0.1f), V(0.52f, 0.52f));
        k.Flat(new PolygonShape { Points = new[] { V(0.26f, 0.54f), V(0.32f, 0.68f), V(0.42f, 0.68f), V(0.36f, 0.54f) }, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.Gem, V(Size, Size));
    }

    private static Sprite Grape()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false, P(V(0.38f, 0.66f), V(0.5f, 0.76f), V(0.62f, 0.7f), V(0.5f, 0.62f)));
        // The large circle sits behind the berries and fills the gaps between them, so the bunch
        // reads as one body.
        k.Figure(Palette.GrapeTop, Palette.GrapeBottom, 1,
            C(0.4f, 0.34f, 0.3f),
            C(0.24f, 0.5f, 0.13f), C(0.4f, 0.53f, 0.13f), C(0.56f, 0.5f, 0.13f),
            C(0.3f, 0.32f, 0.13f), C(0.5f, 0.32f, 0.13f), C(0.4f, 0.14f, 0.12f));
        var seam = Color.Lerp(Palette.GrapeBottom, Palette.Outline, 0.3f).WithAlpha(0.7f);
        // These centres repeat those of the small circles above; moving a berry means changing
        // both lists.
        foreach (var (x, y) in new[] { (0.24f, 0.5f), (0.4f, 0.53f), (0.56f, 0.5f), (0.3f, 0.32f), (0.5f, 0.32f), (0.4f, 0.14f) })
        {
            // A clear fill with a seam line marks each berry's edge without hiding the shared
            // gradient.
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.13f, 0.13f), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0)), Outline = new ShapeOutline(seam, 0.02f) });
            k.Flat(new EllipseShape { Center = V(x - 0.04f, y + 0.05f), Radii = V(0.03f, 0.025f), Fill = ShapeFill.Solid(Gloss) });
        }
        return k.Build(ArtNames.Grape, V(Size, Size));
    }
}
