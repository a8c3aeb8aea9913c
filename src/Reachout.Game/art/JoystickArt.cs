/*
 * Draws the joystick's ring and knob as vector sprites, which All yields and EnsureIn registers by
 * name where the library has none.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>The floating joystick: a soft translucent ring and a glossy knob, one unit square each.</summary>
public static class JoystickArt
{
    public const string Ring = "ui/joystick_ring";
    public const string Knob = "ui/joystick_knob";

    public static IEnumerable<Sprite> All()
    {
        yield return RingSprite();
        yield return KnobSprite();
    }

    /// <summary>Adds the joystick's sprites to a library that lacks them.</summary>
    public static void EnsureIn(SpriteLibrary library)
    {
        // Art already registered under a name is kept, though both sprites are still drawn on each
        // call before the check.
        foreach (var s in All())
            if (!library.Contains(s.Name)) library.Register(s);
    }

    private static Sprite RingSprite()
    {
        // The radius of 0.48 plus the 0.02 line comes to 0.5, half the unit square, so a larger
        // ring needs a larger canvas.
        var k = new ArtKit(0.02f) { OutlineColor = Palette.White.WithAlpha(0.75f) };
        k.Disc(V(0.5f, 0.5f), 0.48f, Palette.White.WithAlpha(0.22f), Palette.White.WithAlpha(0.1f));
        // The fill is fully transparent, so just the thin inner circle shows.
        k.Flat(new EllipseShape { Center = V(0.5f, 0.5f), Radii = V(0.3f, 0.3f), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0)), Outline = new ShapeOutline(Palette.White.WithAlpha(0.35f), 0.015f) });
        return k.Build(Ring, V(1, 1));
    }

    private static Sprite KnobSprite()
    {
        var k = new ArtKit(0.04f);
        k.Disc(V(0.5f, 0.5f), 0.44f, Palette.BlueTop, Palette.BlueBottom, shadow: true);
        k.Flat(new EllipseShape { Center = V(0.42f, 0.64f), Radii = V(0.16f, 0.09f), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.45f)) });
        return k.Build(Knob, V(1, 1));
    }
}
