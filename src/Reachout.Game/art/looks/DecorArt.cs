/*
 * Draws the scenery sprites of a level in code, one private method per picture, with IconArt
 * supplying the star. All yields them under prefixed names, and LevelLookArt.RegisterMissing puts
 * those a library lacks into it. Each method starts a new ArtKit, adds parts from back to front
 * and ends with Build, which takes the name and the box size. Part coordinates are in the units of
 * that box, with y pointing up, so a change of box size means moving the parts as well. No state
 * passes from one picture to the next.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>
/// Pictures with no collider that dress a level, each in a box of about the size levels use and
/// stretched to the size the level gives: bushes, flowers, grass, rocks, clouds, stars, a moon,
/// shells, trees, mushrooms, sweets, cave crystals, sparkles and a snowman.
/// </summary>
public static class DecorArt
{
    /// <summary>
    /// Keeps decor apart from other looks of the same name: "star" is both a decor and a target
    /// look in LookNames.
    /// </summary>
    public const string Prefix = "look/decor/";
    private const float Line = 0.035f;
    private static readonly Color Shine = new(1, 1, 1, 0.5f);

    public static string NameOf(string look) => Prefix + look;

    private static Color Hex(string h) => Color.FromHex(h);

    /// <summary>
    /// The looks yielded here match LookNames.Decor one for one. Add a new look in both places:
    /// LookNames.DecorLook passes a listed name through unchanged, so without a sprite here that
    /// name would have no decor picture to draw.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Bush();
        yield return Flower("flower", Hex("#ffffff"), Hex("#ffd9ec"), Hex("#ffcf3f"));
        yield return Tulip();
        yield return Grass();
        yield return Rock();
        yield return Cloud();
        // Reuses the icon's star, but under the decor name, so that it is found like the rest.
        yield return IconArt.Star(NameOf("star"), 0.6f, Line);
        yield return Moon();
        yield return Shell();
        yield return Starfish();
        yield return Tree();
        yield return Pine();
        yield return Mushroom();
        yield return Lollipop();
        yield return Sweet();
        yield return Palm();
        yield return Crystal();
        yield return Sparkle();
        yield return Snowman();
    }

    private static Sprite Bush()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#8ee07a"), Hex("#3f9e4f"), 1, E(0.6f, 0.3f, 0.5f, 0.26f), C(0.34f, 0.42f, 0.24f), C(0.66f, 0.5f, 0.28f), C(0.92f, 0.38f, 0.2f));
        k.Flat(new EllipseShape { Center = V(0.56f, 0.62f), Radii = V(0.1f, 0.05f), Fill = ShapeFill.Solid(Shine) });
        // The berries get a 0.02 outline of their own, because the 0.035 line used elsewhere would
        // swamp a radius of 0.04.
        foreach (var (x, y) in new[] { (0.32f, 0.36f), (0.8f, 0.3f), (0.6f, 0.44f) })
            k.Add(new EllipseShape { Center = V(x, y), Radii = V(0.04f, 0.04f), Fill = ShapeFill.Solid(Hex("#ff7a8a")), Outline = new ShapeOutline(Palette.Outline, 0.02f) });
        return k.Build(NameOf("bush"), V(1.2f, 0.8f));
    }

    /// <summary>
    /// Takes the look name without the prefix, plus the petal gradient and the colour of the heart.
    /// Leaf and heart derive their darker shade by mixing in some of the outline colour, so a new
    /// colouring needs no extra shades.
    /// </summary>
    private static Sprite Flower(string look, Color petal, Color petalBottom, Color heart)
    {
        var k = new ArtKit(Line);
        // The stem is two strokes: a dark one 0.09 wide, then a green one 0.04 wide over it, which
        // leaves a rim of 0.025 on each side. Swapping them would hide the green.
        k.Stroke(Palette.Outline, 0.09f, V(0.25f, 0.02f), V(0.25f, 0.36f));
        k.Stroke(Palette.Leaf, 0.04f, V(0.25f, 0.03f), V(0.25f, 0.36f));
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false, E(0.36f, 0.16f, 0.1f, 0.05f));
        k.Figure(petal, petalBottom, 1, C(0.25f, 0.57f, 0.1f), C(0.13f, 0.46f, 0.1f), C(0.37f, 0.46f, 0.1f), C(0.18f, 0.33f, 0.09f), C(0.32f, 0.33f, 0.09f));
        // Drawn after the petals, so that it covers the place where they meet.
        k.Disc(V(0.25f, 0.44f), 0.08f, heart, Color.Lerp(heart, Palette.Outline, 0.2f));
        return k.Build(NameOf(look), V(0.5f, 0.7f));
    }

    private static Sprite Tulip()
    {
        var k = new ArtKit(Line);
        k.Stroke(Palette.Outline, 0.09f, V(0.25f, 0.02f), V(0.25f, 0.36f));
        k.Stroke(Palette.Leaf, 0.04f, V(0.25f, 0.03f), V(0.25f, 0.36f));
        k.Figure(Palette.Leaf, Color.Lerp(Palette.Leaf, Palette.Outline, 0.25f), false, P(V(0.25f, 0.04f), V(0.44f, 0.3f), V(0.3f, 0.2f)));
        // A round cup with three pointed petals rising from it; the middle tip at 0.68 stands just
        // above the outer two at 0.66.
        k.Figure(Hex("#ff8fb0"), Hex("#e34b7a"), 1, E(0.25f, 0.46f, 0.16f, 0.15f), P(V(0.09f, 0.46f), V(0.12f, 0.66f), V(0.2f, 0.56f)), P(V(0.3f, 0.56f), V(0.38f, 0.66f), V(0.41f, 0.46f)), P(V(0.18f, 0.5f), V(0.25f, 0.68f), V(0.32f, 0.5f)));
        return k.Build(NameOf("tulip"), V(0.5f, 0.7f));
    }

    private static Sprite Grass()
    {
        var k = new ArtKit(Line);
        // Neighbouring blades overlap at the foot (the first ends at x = 0.2, the second starts at
        // 0.16), so the tuft has no gaps along the ground. The outer blades lean outwards, the
        // last one to x = 0.62, which the 0.64 box only just holds.
        k.Figure(Hex("#8ee07a"), Hex("#46a856"), 0,
            P(V(0.04f, 0.02f), V(0.2f, 0.02f), V(0.08f, 0.4f)), P(V(0.16f, 0.02f), V(0.36f, 0.02f), V(0.28f, 0.56f)),
            P(V(0.3f, 0.02f), V(0.5f, 0.02f), V(0.46f, 0.44f)), P(V(0.44f, 0.02f), V(0.6f, 0.02f), V(0.62f, 0.32f)));
        return k.Build(NameOf("grass"), V(0.64f, 0.6f));
    }

    private static Sprite Rock()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#d6dae4"), Hex("#98a0b4"), 1, E(0.45f, 0.22f, 0.42f, 0.2f), E(0.36f, 0.34f, 0.24f, 0.2f), E(0.62f, 0.3f, 0.2f, 0.16f));
        // A faint glint on the upper left, added last so that the stone does not cover it.
        k.Flat(new EllipseShape { Center = V(0.3f, 0.44f), Radii = V(0.08f, 0.03f), Fill = ShapeFill.Solid(Shine) });
        return k.Build(NameOf("rock"), V(0.9f, 0.56f));
    }

    private static Sprite Cloud()
    {
        // Clouds swap the dark outline for a thinner, pale blue-grey one. It is set on the kit
        // before any part is added.
        var k = new ArtKit(0.03f) { OutlineColor = Hex("#b9c7dd") };
        k.Figure(Palette.White, Hex("#e6eefa"), 0, E(0.8f, 0.28f, 0.7f, 0.2f), C(0.5f, 0.44f, 0.26f), C(0.92f, 0.52f, 0.32f), C(1.26f, 0.38f, 0.2f));
        return k.Build(NameOf("cloud"), V(1.6f, 0.86f));
    }

    private static Sprite Moon()
    {
        var k = new ArtKit(Line);
        // A radius of 0.36 about the middle of a 0.8 box leaves 0.04 free on every side for the
        // outline.
        k.Disc(V(0.4f, 0.4f), 0.36f, Hex("#fff6c8"), Hex("#f3d77a"), shadow: true);
        // The craters are partly transparent, so the disc's gradient shows through them, and all
        // three lie wholly inside the disc.
        foreach (var (x, y, r) in new[] { (0.3f, 0.48f, 0.07f), (0.5f, 0.28f, 0.05f), (0.52f, 0.54f, 0.035f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(r, r), Fill = ShapeFill.Solid(Hex("#e9c766").WithAlpha(0.7f)) });
        return k.Build(NameOf("moon"), V(0.8f, 0.8f));
    }

    private static Sprite Shell()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#ffe3d6"), Hex("#f3a98f"), 1, P(V(0.06f, 0.3f), V(0.22f, 0.06f), V(0.38f, 0.06f), V(0.54f, 0.3f), V(0.3f, 0.52f)), E(0.3f, 0.06f, 0.09f, 0.05f));
        // Ribs fan out from the hinge at (0.3, 0.08) and get shorter towards the sides to follow
        // the shell's edge: the middle one ends at 0.42, those at 0.22 and 0.38 at about 0.36, the
        // outermost at about 0.30.
        foreach (var x in new[] { 0.14f, 0.22f, 0.3f, 0.38f, 0.46f })
            k.Stroke(Hex("#e08a70"), 0.025f, V(0.3f, 0.08f), V(x, 0.08f + 0.34f * (1 - MathF.Abs(x - 0.3f) * 2.2f)));
        return k.Build(NameOf("shell"), V(0.6f, 0.56f));
    }

    private static Sprite Starfish()
    {
        var k = new ArtKit(Line);
        var c = V(0.3f, 0.28f);
        var arms = new Piece[5];
        for (var i = 0; i < 5; i++)
        {
            // Arms point at 90, 162, 234, 306 and 378 degrees. Each foot spans 80 degrees against
            // a step of 72, so neighbouring arms overlap and leave no gap.
            var a = 90 + i * 72;
            arms[i] = P(At(c, 0.1f, a - 40), At(c, 0.27f, a), At(c, 0.1f, a + 40));
        }
        k.Figure(Hex("#ffb36b"), Hex("#f07a3a"), 0, [C(c.X, c.Y, 0.11f), .. arms]);
        // The same five directions as the arms, with 378 written as 18. A stroke only 0.001 long
        // and 0.025 wide reads as a dot on each arm.
        foreach (var d in new[] { 90f, 162f, 234f, 306f, 18f })
            k.Stroke(Hex("#ffe3b8"), 0.025f, At(c, 0.13f, d), At(c, 0.131f, d));
        return k.Build(NameOf("starfish"), V(0.6f, 0.56f));
    }

    private static Sprite Tree()
    {
        var k = new ArtKit(Line);
        // The trunk goes in before the crown, which then hides its upper end.
        k.Figure(Hex("#c98a52"), Hex("#8e5a30"), 1, R(0.42f, 0.02f, 0.58f, 0.5f, 0.04f));
        k.Figure(Hex("#8ee07a"), Hex("#3f9e4f"), 1, C(0.5f, 0.82f, 0.32f), C(0.28f, 0.62f, 0.22f), C(0.72f, 0.62f, 0.22f), C(0.5f, 0.56f, 0.24f));
        k.Flat(new EllipseShape { Center = V(0.4f, 0.98f), Radii = V(0.1f, 0.05f), Fill = ShapeFill.Solid(Shine) });
        foreach (var (x, y) in new[] { (0.34f, 0.66f), (0.62f, 0.78f), (0.56f, 0.58f) })
            k.Add(new EllipseShape { Center = V(x, y), Radii = V(0.045f, 0.045f), Fill = ShapeFill.Solid(Palette.AppleBottom), Outline = new ShapeOutline(Palette.Outline, 0.02f) });
        return k.Build(NameOf("tree"), V(1f, 1.2f));
    }

    private static Sprite Pine()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#b07a4a"), Hex("#7f522c"), 1, R(0.34f, 0.02f, 0.46f, 0.26f, 0.02f));
        // Three tiers from the bottom up, each narrower than the last. Each foot sits 0.14 or so
        // below the tip of the tier beneath (0.46 against 0.6, 0.7 against 0.84), so the tiers
        // overlap and later ones cover earlier tips.
        k.Figure(Hex("#5fc486"), Hex("#23794a"), 1,
            P(V(0.04f, 0.2f), V(0.76f, 0.2f), V(0.4f, 0.6f)), P(V(0.1f, 0.46f), V(0.7f, 0.46f), V(0.4f, 0.84f)), P(V(0.16f, 0.7f), V(0.64f, 0.7f), V(0.4f, 1.08f)));
        return k.Build(NameOf("pine"), V(0.8f, 1.1f));
    }

    private static Sprite Mushroom()
    {
        var k = new ArtKit(Line);
        // The stalk reaches up to 0.3 and the cap's rim starts at 0.26, so the cap, drawn second,
        // hides the top of the stalk.
        k.Figure(Palette.Cream, Hex("#ecd9bd"), 1, R(0.2f, 0.02f, 0.4f, 0.3f, 0.08f));
        k.Figure(Hex("#ff7a6b"), Hex("#d93a3a"), 1, E(0.3f, 0.32f, 0.28f, 0.2f), R(0.02f, 0.26f, 0.58f, 0.32f, 0.03f));
        foreach (var (x, y, r) in new[] { (0.2f, 0.4f, 0.05f), (0.38f, 0.44f, 0.04f), (0.44f, 0.32f, 0.035f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(r, r), Fill = ShapeFill.Solid(Palette.White) });
        return k.Build(NameOf("mushroom"), V(0.6f, 0.56f));
    }

    private static Sprite Lollipop()
    {
        var k = new ArtKit(Line);
        k.Figure(Palette.White, Hex("#dfe3ee"), 1, R(0.26f, 0.02f, 0.34f, 0.5f, 0.03f));
        k.Disc(V(0.3f, 0.66f), 0.26f, Hex("#ff9ec4"), Hex("#ec5b96"), shadow: true);
        // Gives three rings, f = 0.75, 0.47 and 0.19, with radii of about 0.195, 0.122 and 0.049.
        // Each arc stops at 300 degrees, and the open sixth makes the rings look like a swirl.
        for (var f = 0.75f; f > 0.1f; f -= 0.28f)
            k.Add(PolylineShape.Arc(V(0.3f, 0.66f), 0.26f * f, 0, 300, 0.04f, Palette.White.WithAlpha(0.85f), 24));
        return k.Build(NameOf("lollipop"), V(0.6f, 0.94f));
    }

    private static Sprite Sweet()
    {
        var k = new ArtKit(Line);
        // The two wrapper ends start at x = 0.22 and 0.58, just inside the body, so that no gap
        // shows where they join it.
        k.Figure(Hex("#ffe27a"), Hex("#f5b324"), 1,
            E(0.4f, 0.2f, 0.2f, 0.16f), P(V(0.22f, 0.2f), V(0.02f, 0.06f), V(0.02f, 0.34f)), P(V(0.58f, 0.2f), V(0.78f, 0.34f), V(0.78f, 0.06f)));
        k.Stroke(Hex("#ff7a8a"), 0.05f, V(0.34f, 0.06f), V(0.46f, 0.34f));
        k.Flat(new EllipseShape { Center = V(0.34f, 0.28f), Radii = V(0.05f, 0.025f), Fill = ShapeFill.Solid(Shine) });
        return k.Build(NameOf("sweet"), V(0.8f, 0.4f));
    }

    private static Sprite Palm()
    {
        var k = new ArtKit(Line);
        k.Figure(Hex("#d9a066"), Hex("#a86a3a"), 1, P(V(0.44f, 0.02f), V(0.6f, 0.02f), V(0.58f, 0.9f), V(0.5f, 0.9f)));
        var leaf = Hex("#5fc486");
        var dark = Hex("#23794a");
        // All four fronds spring from (0.54, 0.92), just above the trunk's top at 0.9.
        k.Figure(leaf, dark, 0,
            P(V(0.54f, 0.92f), V(0.06f, 0.74f), V(0.2f, 0.96f)), P(V(0.54f, 0.92f), V(0.9f, 0.98f), V(1.02f, 0.72f)),
            P(V(0.54f, 0.92f), V(0.3f, 1.1f), V(0.6f, 1.12f)), P(V(0.54f, 0.92f), V(0.72f, 1.1f), V(0.94f, 1.02f)));
        // The coconuts come last, in front of both the trunk's top and the fronds.
        k.Disc(V(0.5f, 0.86f), 0.06f, Hex("#a0703c"), Hex("#6b4424"));
        k.Disc(V(0.6f, 0.84f), 0.06f, Hex("#a0703c"), Hex("#6b4424"));
        return k.Build(NameOf("palm"), V(1.1f, 1.2f));
    }

    // Three violet points on a shared foot, a soft glow behind them so they light the cave floor.
    private static Sprite Crystal()
    {
        var k = new ArtKit(Line);
        k.Flat(new EllipseShape { Center = V(0.45f, 0.42f), Radii = V(0.46f, 0.46f), Fill = ShapeFill.Solid(Hex("#d9c9ff").WithAlpha(0.22f)) });
        k.Figure(Hex("#d9c9ff"), Hex("#7b5fd6"), 1,
            P(V(0.12f, 0.04f), V(0.34f, 0.04f), V(0.32f, 0.5f), V(0.22f, 0.64f), V(0.12f, 0.5f)),
            P(V(0.3f, 0.04f), V(0.6f, 0.04f), V(0.58f, 0.74f), V(0.45f, 0.96f), V(0.32f, 0.74f)),
            P(V(0.56f, 0.04f), V(0.78f, 0.04f), V(0.78f, 0.42f), V(0.67f, 0.56f), V(0.56f, 0.42f)));
        k.Stroke(Shine, 0.035f, V(0.4f, 0.16f), V(0.4f, 0.72f));
        k.Stroke(Shine, 0.025f, V(0.18f, 0.14f), V(0.18f, 0.46f));
        k.Stroke(Shine, 0.025f, V(0.62f, 0.12f), V(0.62f, 0.38f));
        // The foot is drawn last to hide the flat lower edges of the points, which all end at y =
        // 0.04.
        k.Figure(Hex("#8a7a72"), Hex("#5e5049"), 0, E(0.45f, 0.05f, 0.4f, 0.05f));
        return k.Build(NameOf("crystal"), V(0.9f, 1f));
    }

    // A four-pointed twinkle as two thin diamonds (each convex), a white heart where they cross.
    private static Sprite Sparkle()
    {
        // No kit line here: each diamond brings its own amber rim instead.
        var k = new ArtKit(0f);
        var c = V(0.3f, 0.3f);
        k.Flat(new EllipseShape { Center = c, Radii = V(0.2f, 0.2f), Fill = ShapeFill.Solid(Hex("#fff6c8").WithAlpha(0.35f)) });
        // A thin amber rim keeps it readable on pale skies as well as dark ones.
        var rim = new ShapeOutline(Hex("#e59a2f"), 0.02f);
        var fill = ShapeFill.Gradient(Hex("#fff7c2"), Hex("#ffd23f"));
        k.Flat(new PolygonShape { Points = [c + V(0, 0.29f), c + V(-0.06f, 0), c + V(0, -0.29f), c + V(0.06f, 0)], Fill = fill, Outline = rim });
        k.Flat(new PolygonShape { Points = [c + V(-0.29f, 0), c + V(0, -0.06f), c + V(0.29f, 0), c + V(0, 0.06f)], Fill = fill, Outline = rim });
        // Covers the crossing, where the second diamond's rim cuts over the first; its radius
        // equals the diamonds' half-width of 0.06.
        k.Flat(new EllipseShape { Center = c, Radii = V(0.06f, 0.06f), Fill = ShapeFill.Solid(Palette.White) });
        return k.Build(NameOf("sparkle"), V(0.6f, 0.6f));
    }

    // Two snowballs with a red scarf, coal eyes and a carrot nose.
    private static Sprite Snowman()
    {
        var k = new ArtKit(Line);
        k.Figure(Palette.White, Hex("#cfdff0"), 1, C(0.5f, 0.34f, 0.32f), C(0.5f, 0.9f, 0.24f));
        k.Flat(new EllipseShape { Center = V(0.4f, 1.02f), Radii = V(0.08f, 0.04f), Fill = ShapeFill.Solid(Palette.White) });
        // The scarf spans 0.64 to 0.74 and hides the seam at 0.66, where the two balls touch (0.34
        // + 0.32 and 0.9 - 0.24). Its hanging end follows as a second piece, to the right of the
        // buttons.
        k.Add(new RoundedRectShape { Min = V(0.26f, 0.64f), Max = V(0.74f, 0.74f), Radius = 0.05f, Fill = ShapeFill.Gradient(Hex("#ff7a6b"), Hex("#d93a3a")), Outline = new ShapeOutline(Palette.Outline, 0.025f) });
        k.Add(new RoundedRectShape { Min = V(0.6f, 0.42f), Max = V(0.7f, 0.7f), Radius = 0.04f, Fill = ShapeFill.Gradient(Hex("#ff7a6b"), Hex("#d93a3a")), Outline = new ShapeOutline(Palette.Outline, 0.025f) });
        foreach (var x in new[] { 0.42f, 0.58f })
            k.Flat(new EllipseShape { Center = V(x, 0.96f), Radii = V(0.03f, 0.03f), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Add(new PolygonShape { Points = [V(0.5f, 0.91f), V(0.5f, 0.85f), V(0.7f, 0.87f)], Fill = ShapeFill.Gradient(Hex("#ffb347"), Hex("#f08a24")), Outline = new ShapeOutline(Palette.Outline, 0.02f) });
        foreach (var y in new[] { 0.44f, 0.3f })
            k.Flat(new EllipseShape { Center = V(0.5f, y), Radii = V(0.035f, 0.035f), Fill = ShapeFill.Solid(Palette.Outline) });
        return k.Build(NameOf("snowman"), V(1f, 1.3f));
    }
}
