/*
 * Builds the interface sprites by stacking vector shapes in an ArtKit, one new kit per sprite, and
 * naming the result on Build. Later calls paint over earlier ones, so the order of calls inside
 * each builder is part of the picture. Coordinates start at the lower left with y pointing up,
 * which is why highlights sit at high y values. Surfaces that must fit many sizes carry slice
 * borders, and their corner radii and highlight ends must stay inside those borders or they will
 * distort when stretched.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>Interface surfaces in canvas units (1080 x 1920 reference): panels, buttons, bars, rows, backgrounds.</summary>
public static class PanelArt
{
    /// <summary>
    /// Line width in canvas units for most surfaces; rows use a thinner 4, while the glow, the
    /// backgrounds and the empty bar pass 0.
    /// </summary>
    public const float Outline = 6f;

    /// <summary>
    /// Runs lazily: each sprite is built when the caller reaches it, and enumerating again builds
    /// the whole set again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Panel();
        yield return Header();
        yield return Button(ArtNames.ButtonGreen, Palette.GreenTop, Palette.GreenBottom);
        yield return Button(ArtNames.ButtonBlue, Palette.BlueTop, Palette.BlueBottom);
        yield return Button(ArtNames.ButtonYellow, Palette.YellowTop, Palette.YellowBottom);
        yield return Button(ArtNames.ButtonPink, Palette.PinkTop, Palette.PinkBottom);
        yield return Button(ArtNames.ButtonGrey, Palette.GreyTop, Palette.GreyBottom);
        yield return Round(ArtNames.RoundGreen, Palette.GreenTop, Palette.GreenBottom);
        yield return Round(ArtNames.RoundBlue, Palette.BlueTop, Palette.BlueBottom);
        yield return Round(ArtNames.RoundYellow, Palette.YellowTop, Palette.YellowBottom);
        yield return Round(ArtNames.RoundPink, Palette.PinkTop, Palette.PinkBottom);
        yield return Round(ArtNames.RoundGrey, Palette.GreyTop, Palette.GreyBottom);
        // The empty track is a translucent dark tint without outline or gloss, so whatever lies
        // behind the bar shows through.
        yield return Bar(ArtNames.BarBack, new Color(0.17f, 0.18f, 0.26f, 0.25f), new Color(0.17f, 0.18f, 0.26f, 0.35f), false);
        yield return Bar(ArtNames.BarFill, Palette.GreenTop, Palette.GreenBottom, true);
        yield return Row();
        yield return Glow();
        yield return Background(ArtNames.BackgroundSky, Palette.SkyTop, Palette.SkyBottom, true);
        yield return Background(ArtNames.BackgroundMint, Palette.MintTop, Palette.MintBottom, false);
        yield return Background(ArtNames.BackgroundPeach, Palette.PeachTop, Palette.PeachBottom, false);
        yield return Background(ArtNames.BackgroundLilac, Palette.LilacTop, Palette.LilacBottom, true);
    }

    private static Sprite Panel()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0, 0), V(400, 400), 56, Palette.PanelTop, Palette.PanelBottom, shadow: true);
        // The fill has zero alpha, so only the 4-unit white line shows, as an inner rim over the
        // panel's gradient.
        k.Flat(new RoundedRectShape { Min = V(18, 18), Max = V(382, 382), Radius = 42, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0)), Outline = new ShapeOutline(new Color(1, 1, 1, 0.7f), 4) });
        // The rim's curve ends at 18 + 42 = 60 and the panel's own at 56, both inside the 80-unit
        // border, so corners keep their shape at any stretched size.
        return k.Build(ArtNames.Panel, V(400, 400), slice: SliceBorder.Uniform(80));
    }

    private static Sprite Header()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0, 0), V(400, 140), 50, Palette.PanelHeaderTop, Palette.PanelHeaderBottom, shadow: true);
        // This sheen spans y 92 to 120, wholly within the top border (80 to 140), so it stretches
        // sideways but keeps its height.
        k.Flat(new RoundedRectShape { Min = V(30, 92), Max = V(370, 120), Radius = 14, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.3f)) });
        return k.Build(ArtNames.PanelHeader, V(400, 140), slice: SliceBorder.Uniform(60));
    }

    /// <summary>A pill button with a darker lip below its face and a gloss on top.</summary>
    private static Sprite Button(string name, Color top, Color bottom)
    {
        var k = new ArtKit(Outline);
        var lip = Color.Lerp(bottom, Palette.Outline, 0.35f);
        // The lip colour fills both the lowered shape and the face's own area; the face then
        // covers y 14 to 146, leaving a 14-unit edge visible below.
        k.Figure(lip, lip, true, R(0, 0, 300, 132, 60), R(0, 14, 300, 146, 60));
        // Drawn without an outline so that no line separates the face from its lip.
        k.Rect(V(0, 14), V(300, 146), 60, top, bottom, outline: false);
        k.Flat(new RoundedRectShape { Min = V(34, 100), Max = V(266, 130), Radius = 15, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.38f)) });
        // The side borders of 68 clear the 60-unit corners. The vertical ones take 68 + 72 = 140
        // of 146 units, leaving only 6 to stretch.
        return k.Build(name, V(300, 146), slice: new SliceBorder(68, 68, 68, 72));
    }

    private static Sprite Round(string name, Color top, Color bottom)
    {
        var k = new ArtKit(Outline);
        var lip = Color.Lerp(bottom, Palette.Outline, 0.35f);
        // The lip circle reaches down to y 0 and the face to 85 - 72 = 13, so 13 units of lip show
        // at the bottom. The sprite has no slice borders because a circle has no straight part to
        // stretch.
        k.Figure(lip, lip, true, C(80, 76, 76), C(80, 85, 72));
        k.Disc(V(80, 85), 72, top, bottom, outline: false);
        k.Flat(new EllipseShape { Center = V(80, 124), Radii = V(44, 18), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.38f)) });
        return k.Build(name, V(160, 160));
    }

    private static Sprite Bar(string name, Color top, Color bottom, bool gloss)
    {
        // The gloss flag switches the outline width, the outline itself and the highlight
        // together, so the fill gets all three and the track none.
        var k = new ArtKit(gloss ? Outline : 0);
        k.Rect(V(0, 0), V(300, 50), 25, top, bottom, outline: gloss);
        if (gloss) k.Flat(new RoundedRectShape { Min = V(16, 30), Max = V(284, 42), Radius = 6, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.4f)) });
        // Borders of 26 just clear the round ends of radius 25. Vertically the borders use up the
        // full 50 units, so no middle band is left to stretch.
        return k.Build(name, V(300, 50), slice: new SliceBorder(26, 25, 26, 25));
    }

    private static Sprite Row()
    {
        var k = new ArtKit(4);
        k.Rect(V(0, 0), V(800, 150), 36, Palette.White, Palette.Cream, shadow: true);
        return k.Build(ArtNames.Row, V(800, 150), slice: SliceBorder.Uniform(48));
    }

    private static Sprite Glow()
    {
        var k = new ArtKit(0);
        // A shadow with zero offset spreads evenly around the disc and acts as a halo.
        k.Flat(new EllipseShape { Center = V(100, 100), Radii = V(60, 60), Fill = ShapeFill.Solid(new Color(1, 1, 0.85f, 0.55f)), Shadow = new ShapeShadow(Vector2.Zero, 70, new Color(1, 1, 0.8f, 0.5f)) });
        return k.Build(ArtNames.Glow, V(200, 200));
    }

    /// <summary>A full-screen pastel sky with a few soft clouds or bubbles.</summary>
    private static Sprite Background(string name, Color top, Color bottom, bool clouds)
    {
        var k = new ArtKit(0);
        k.Rect(V(0, 0), V(1080, 1920), 0, top, bottom, outline: false);
        // The flag changes only the opacity; clouds and bubbles share the same positions and
        // sizes.
        var soft = new Color(1, 1, 1, clouds ? 0.55f : 0.3f);
        // Each entry is x, y and height radius, with the width 1.3 times that. The first spans x
        // 89 to 271 and the second 183 to 417, so neighbours overlap and merge into one cloud.
        foreach (var (x, y, r) in new[] { (180f, 1600f, 70f), (300f, 1580f, 90f), (420f, 1600f, 60f), (800f, 1250f, 60f), (900f, 1270f, 80f), (220f, 700f, 50f), (320f, 690f, 65f), (860f, 420f, 55f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(r * 1.3f, r), Fill = ShapeFill.Solid(soft), Shadow = new ShapeShadow(Vector2.Zero, 30, soft.WithAlpha(soft.A * 0.5f)) });
        return k.Build(name, V(1080, 1920));
    }
}
