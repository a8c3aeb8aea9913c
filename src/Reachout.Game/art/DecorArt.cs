/*
 * Draws the decorations in code, with no image files. All yields one sprite per private builder;
 * each builder starts its own ArtKit, adds shapes from back to front and ends with Build on a 1 by
 * 1 box. Coordinates therefore run from 0 to 1 with y upwards, and a later shape covers an earlier
 * one, so the order of calls decides what is seen. A new decoration needs both a builder and a
 * line in All.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// Level decorations by the names level files give them, each drawn in a unit box and stretched to
/// the size the file asks: plants, clouds, rocks, shells, stars, sweets and snow.
/// </summary>
public static class DecorArt
{
    /// <summary>
    /// In unit-box units. ArtKit derives the shadow from it too: at 0.035 the shadow is shifted
    /// down by 0.07. Cloud, Moon and Sparkle pass 0 instead and get no outline.
    /// </summary>
    private const float Outline = 0.035f;

    /// <summary>
    /// Runs lazily: a sprite is built when the caller reaches it, and enumerating again builds new
    /// ones.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Bush();
        yield return Cloud();
        yield return Flower();
        yield return Tree();
        yield return Rock();
        yield return Grass();
        yield return Mushroom();
        yield return Moon();
        yield return Sparkle();
        yield return Shell();
        yield return Palm();
        yield return Crystal();
        yield return Lollipop();
        yield return Snowman();
        yield return Pine();
    }

    private static Color H(string hex) => Color.FromHex(hex);

    private static Sprite Bush()
    {
        var k = new ArtKit(Outline);
        // The 1 lets only the first piece, the wide ellipse, cast a shadow, since overlapping
        // shadows would darken where they meet. The gradient spans the union, from 0.08 to 0.84.
        k.Figure(H("#8ee07a"), H("#4fae4c"), 1, E(0.5f, 0.4f, 0.42f, 0.32f), C(0.3f, 0.5f, 0.24f), C(0.62f, 0.58f, 0.26f));
        k.Flat(new EllipseShape { Center = V(0.36f, 0.62f), Radii = V(0.07f, 0.05f), Fill = ShapeFill.Solid(Color.White.WithAlpha(0.35f)) });
        return k.Build("bush", V(1, 1));
    }

    private static Sprite Cloud()
    {
        var k = new ArtKit(0f);
        // With outline width 0, Figure skips its silhouette pass, and the shadow count of 0 leaves
        // only the three fills.
        k.Figure(Color.White, H("#e8f3fb"), 0, E(0.5f, 0.38f, 0.44f, 0.22f), C(0.36f, 0.52f, 0.2f), C(0.6f, 0.58f, 0.24f));
        return k.Build("cloud", V(1, 1));
    }

    private static Sprite Flower()
    {
        var k = new ArtKit(Outline);
        // The stem goes first so that the leaf and petals cover it; the yellow disc comes last to
        // hide where the petals meet.
        k.Stroke(H("#3f9a47"), 0.07f, V(0.5f, 0.02f), V(0.5f, 0.55f));
        k.Figure(H("#8ee07a"), H("#4fae4c"), false, E(0.64f, 0.24f, 0.12f, 0.06f));
        k.Figure(H("#ffb3d1"), H("#f27aa8"), 1, C(0.5f, 0.86f, 0.13f), C(0.36f, 0.72f, 0.13f), C(0.64f, 0.72f, 0.13f), C(0.42f, 0.56f, 0.12f), C(0.58f, 0.56f, 0.12f));
        k.Disc(V(0.5f, 0.69f), 0.09f, H("#ffe27a"), H("#f5b324"));
        return k.Build("flower", V(1, 1));
    }

    private static Sprite Tree()
    {
        var k = new ArtKit(Outline);
        // The trunk runs up to 0.45, past the crown's lower edge at 0.36, so the crown drawn next
        // hides its top and no gap shows.
        k.Rect(V(0.43f, 0.02f), V(0.57f, 0.45f), 0.04f, H("#c98d57"), H("#9c6a3c"));
        k.Figure(H("#8ee07a"), H("#3f9a47"), 1, C(0.5f, 0.66f, 0.3f), C(0.3f, 0.52f, 0.2f), C(0.7f, 0.52f, 0.2f));
        return k.Build("tree", V(1, 1));
    }

    private static Sprite Pine()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0.44f, 0.02f), V(0.56f, 0.2f), 0.03f, H("#c98d57"), H("#9c6a3c"));
        // The tiers overlap, 0.18 to 0.6, 0.45 to 0.8 and 0.66 to 0.98. As one figure they share a
        // gradient and show no outline where they cross; three separate figures would.
        k.Figure(H("#7fcf9a"), H("#2f8a5c"), 1, P(V(0.1f, 0.18f), V(0.9f, 0.18f), V(0.5f, 0.6f)), P(V(0.2f, 0.45f), V(0.8f, 0.45f), V(0.5f, 0.8f)), P(V(0.3f, 0.66f), V(0.7f, 0.66f), V(0.5f, 0.98f)));
        k.Flat(new EllipseShape { Center = V(0.5f, 0.2f), Radii = V(0.38f, 0.03f), Fill = ShapeFill.Solid(Color.White.WithAlpha(0.7f)) });
        return k.Build("pine", V(1, 1));
    }

    private static Sprite Rock()
    {
        var k = new ArtKit(Outline);
        k.Figure(H("#d9dde8"), H("#9aa1b2"), 1, E(0.5f, 0.32f, 0.44f, 0.28f), C(0.38f, 0.46f, 0.22f));
        k.Flat(new EllipseShape { Center = V(0.34f, 0.56f), Radii = V(0.08f, 0.04f), Fill = ShapeFill.Solid(Color.White.WithAlpha(0.45f)) });
        return k.Build("rock", V(1, 1));
    }

    private static Sprite Grass()
    {
        var k = new ArtKit(Outline);
        // Passing false selects the overload that casts no shadow; the blades still share one
        // gradient, although their heights differ.
        k.Figure(H("#8ee07a"), H("#4fae4c"), false,
            P(V(0.05f, 0.02f), V(0.3f, 0.02f), V(0.12f, 0.8f)),
            P(V(0.3f, 0.02f), V(0.6f, 0.02f), V(0.46f, 0.98f)),
            P(V(0.58f, 0.02f), V(0.92f, 0.02f), V(0.84f, 0.72f)));
        return k.Build("grass", V(1, 1));
    }

    private static Sprite Mushroom()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0.38f, 0.02f), V(0.62f, 0.5f), 0.08f, H("#fff8ec"), H("#e8d8c0"));
        // Drawn after the stem, whose top at 0.5 lies behind the cap; the white spots must follow
        // the cap to be seen.
        k.Figure(H("#ff7a6b"), H("#e0303a"), 1, E(0.5f, 0.56f, 0.46f, 0.3f));
        foreach (var (x, y, r) in new[] { (0.34f, 0.66f, 0.07f), (0.62f, 0.7f, 0.06f), (0.5f, 0.52f, 0.05f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(r, r), Fill = ShapeFill.Solid(Color.White) });
        return k.Build("mushroom", V(1, 1));
    }

    private static Sprite Moon()
    {
        var k = new ArtKit(0f);
        // The translucent halo, radius 0.48, lies under the opaque disc of 0.36, so it shows only
        // as a ring around it.
        k.Flat(new EllipseShape { Center = V(0.5f, 0.5f), Radii = V(0.48f, 0.48f), Fill = ShapeFill.Solid(H("#fff4c2").WithAlpha(0.35f)) });
        k.Flat(new EllipseShape { Center = V(0.5f, 0.5f), Radii = V(0.36f, 0.36f), Fill = ShapeFill.Gradient(H("#fffbe0"), H("#ffe27a")) });
        k.Flat(new EllipseShape { Center = V(0.4f, 0.58f), Radii = V(0.06f, 0.06f), Fill = ShapeFill.Solid(H("#f5d66a")) });
        k.Flat(new EllipseShape { Center = V(0.6f, 0.4f), Radii = V(0.08f, 0.08f), Fill = ShapeFill.Solid(H("#f5d66a")) });
        return k.Build("moon", V(1, 1));
    }

    private static Sprite Sparkle()
    {
        var k = new ArtKit(0f);
        var c = V(0.5f, 0.5f);
        // Eight points, clockwise from the top, alternate between tips 0.48 from the centre and
        // notches 0.08 away on each axis; out of this order the edges would cross.
        k.Poly(H("#fff7c2"), H("#ffe27a"), false, V(0.5f, 0.98f), V(0.58f, 0.58f), V(0.98f, 0.5f), V(0.58f, 0.42f), V(0.5f, 0.02f), V(0.42f, 0.42f), V(0.02f, 0.5f), V(0.42f, 0.58f));
        k.Flat(new EllipseShape { Center = c, Radii = V(0.1f, 0.1f), Fill = ShapeFill.Solid(Color.White) });
        return k.Build("sparkle", V(1, 1));
    }

    private static Sprite Shell()
    {
        var k = new ArtKit(Outline);
        k.Figure(H("#ffd1c2"), H("#f29a86"), 1, P(V(0.5f, 0.08f), V(0.95f, 0.5f), V(0.8f, 0.85f), V(0.5f, 0.95f), V(0.2f, 0.85f), V(0.05f, 0.5f)));
        // The ribs fan out from one point near the base. At x 0.25 the shell's upper edge lies at
        // about 0.867, so a rib ending at 0.86 stops just under it.
        foreach (var x in new[] { 0.25f, 0.5f, 0.75f }) k.Stroke(H("#e07a66"), 0.04f, V(0.5f, 0.12f), V(x, 0.86f));
        return k.Build("shell", V(1, 1));
    }

    private static Sprite Palm()
    {
        var k = new ArtKit(Outline);
        k.Figure(H("#d8a86a"), H("#a9743f"), false, P(V(0.44f, 0.02f), V(0.56f, 0.02f), V(0.56f, 0.7f), V(0.5f, 0.72f)));
        k.Figure(H("#7fdc7a"), H("#3f9a47"), 1,
            E(0.3f, 0.74f, 0.26f, 0.08f), E(0.72f, 0.74f, 0.26f, 0.08f), E(0.5f, 0.84f, 0.1f, 0.14f));
        // Comes last to cover the spot where the trunk and the fronds meet.
        k.Disc(V(0.48f, 0.66f), 0.05f, H("#a9743f"), H("#7b5230"));
        return k.Build("palm", V(1, 1));
    }

    private static Sprite Crystal()
    {
        var k = new ArtKit(Outline);
        // Neighbouring columns overlap by 0.02 to leave no gap. The gradient follows the tallest,
        // 0.02 to 0.98, so the left tip at 0.74 gets (0.74 - 0.02) / 0.96 = 0.75 of the way to the
        // top colour.
        k.Figure(H("#c9b3ff"), H("#7b5fd6"), 1,
            P(V(0.2f, 0.02f), V(0.44f, 0.02f), V(0.42f, 0.6f), V(0.3f, 0.74f), V(0.2f, 0.6f)),
            P(V(0.42f, 0.02f), V(0.7f, 0.02f), V(0.68f, 0.8f), V(0.56f, 0.98f), V(0.44f, 0.8f)),
            P(V(0.68f, 0.02f), V(0.86f, 0.02f), V(0.86f, 0.46f), V(0.77f, 0.58f), V(0.68f, 0.46f)));
        k.Stroke(Color.White.WithAlpha(0.6f), 0.035f, V(0.52f, 0.2f), V(0.52f, 0.74f));
        return k.Build("crystal", V(1, 1));
    }

    private static Sprite Lollipop()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0.46f, 0.02f), V(0.54f, 0.5f), 0.03f, Color.White, H("#e6e6ee"));
        // The shadow argument is named so that outline keeps its default of true. The two smaller
        // discs share this centre and must follow it, largest first, to show as rings.
        k.Disc(V(0.5f, 0.7f), 0.28f, H("#ff9ec4"), H("#ec5b96"), shadow: true);
        k.Flat(new EllipseShape { Center = V(0.5f, 0.7f), Radii = V(0.16f, 0.16f), Fill = ShapeFill.Solid(H("#fff3f8")) });
        k.Flat(new EllipseShape { Center = V(0.5f, 0.7f), Radii = V(0.07f, 0.07f), Fill = ShapeFill.Solid(H("#ec5b96")) });
        return k.Build("lollipop", V(1, 1));
    }

    private static Sprite Snowman()
    {
        var k = new ArtKit(Outline);
        // Body and head overlap between 0.5 and 0.54, so they join as one outline.
        k.Figure(Color.White, H("#d6e4f2"), 1, C(0.5f, 0.28f, 0.26f), C(0.5f, 0.68f, 0.18f));
        k.Flat(new EllipseShape { Center = V(0.44f, 0.72f), Radii = V(0.025f, 0.025f), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new EllipseShape { Center = V(0.56f, 0.72f), Radii = V(0.025f, 0.025f), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Poly(H("#ffb347"), H("#f08a24"), false, V(0.5f, 0.67f), V(0.5f, 0.63f), V(0.66f, 0.64f));
        // Laid over the join of head and body, from 0.52 to 0.57, and without an outline, unlike
        // the other Rect calls here.
        k.Rect(V(0.34f, 0.52f), V(0.66f, 0.57f), 0.02f, H("#ff7a6b"), H("#e0303a"), outline: false);
        return k.Build("snowman", V(1, 1));
    }
}
