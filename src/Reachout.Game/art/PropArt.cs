/*
 * Draws the obstacle sprites in world units, where the crate and wall are 1 x 1 and the ledge is 2
 * x 0.5. Each builder lays down a shaded body first, then details over it, and returns the named
 * sprite from its own ArtKit. Walls and ledges carry slice borders, so their details are placed
 * inside those borders to keep their thickness when resized; the crate has none.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>Obstacles in world units: a wooden crate, a stone wall and a wooden ledge (walls and ledges 9-sliced to any size).</summary>
public static class PropArt
{
    public const float Outline = 0.04f;

    public static IEnumerable<Sprite> All()
    {
        yield return Crate();
        yield return Wall();
        yield return Ledge();
    }

    private static Sprite Crate()
    {
        var k = new ArtKit(Outline);
        // The body is inset by 0.02, half the outline width, leaving room for the line inside the
        // 1 x 1 box.
        k.Rect(V(0.02f, 0.02f), V(0.98f, 0.98f), 0.08f, Palette.WoodLight, Palette.WoodDark, shadow: true);
        var line = Palette.WoodLine;
        // The transparent fill leaves the planks visible, so this adds only a frame line.
        k.Flat(new RoundedRectShape { Min = V(0.16f, 0.16f), Max = V(0.84f, 0.84f), Radius = 0.03f, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0)), Outline = new ShapeOutline(line, 0.05f) });
        k.Stroke(line, 0.06f, V(0.2f, 0.2f), V(0.8f, 0.8f));
        k.Stroke(new Color(1, 1, 1, 0.35f), 0.03f, V(0.1f, 0.91f), V(0.9f, 0.91f));
        foreach (var (x, y) in new[] { (0.09f, 0.09f), (0.91f, 0.09f), (0.09f, 0.91f), (0.91f, 0.91f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.03f, 0.03f), Fill = ShapeFill.Solid(line) });
        return k.Build(ArtNames.Crate, V(1, 1));
    }

    private static Sprite Wall()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0.02f, 0.02f), V(0.98f, 0.98f), 0.12f, Palette.StoneLight, Palette.StoneDark, shadow: true);
        // The highlight lies at y 0.84 to 0.9, above the border line at 0.8, so a taller wall does
        // not thicken it.
        k.Flat(new RoundedRectShape { Min = V(0.1f, 0.84f), Max = V(0.9f, 0.9f), Radius = 0.03f, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.5f)) });
        return k.Build(ArtNames.Wall, V(1, 1), slice: SliceBorder.Uniform(0.2f));
    }

    private static Sprite Ledge()
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0.02f, 0.02f), V(1.98f, 0.48f), 0.1f, Palette.WoodLight, Palette.WoodDark, shadow: true);
        // The grass starts at 0.34, inside the top border that begins at 0.3. The groove below
        // ends at 0.14, under the bottom border's 0.2, so only the plain wood between them
        // stretches in height.
        k.Flat(new RoundedRectShape { Min = V(0.02f, 0.34f), Max = V(1.98f, 0.48f), Radius = 0.07f, Fill = ShapeFill.Gradient(Palette.MintTop, Palette.Leaf) });
        k.Flat(new RoundedRectShape { Min = V(0.12f, 0.1f), Max = V(1.88f, 0.14f), Radius = 0.02f, Fill = ShapeFill.Solid(Palette.WoodLine.WithAlpha(0.6f)) });
        return k.Build(ArtNames.Ledge, V(2, 0.5f), slice: new SliceBorder(0.22f, 0.2f, 0.22f, 0.2f));
    }
}
