/*
 * Draws the base hazard sprites from simple shapes, one method per sprite, and hands them out
 * through All. Each method composes its picture in its own ArtKit, silhouette first and details
 * over it, then calls Build with a name, a size and, where needed, a pivot or slice border. The
 * sprites are built afresh on each enumeration of All. HazardLooks also reads them by name and
 * makes copies with a centred pivot, so the pivots chosen here count only for the sprites used
 * directly.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// Hazards in world units, in three families that stay apart for colour-blind players: orange for
/// what spins or swings (saw, pendulum), blue for what stands (spikes, laser emitter), vermillion
/// for what moves at you (creature, bullet, laser beam).
/// </summary>
public static class HazardArt
{
    /// <summary>
    /// HazardLookArt takes its outline from this constant, so a change here also alters the
    /// creature's parts, the trap and the turret.
    /// </summary>
    public const float Outline = 0.04f;
    private static readonly Color Gloss = new(1, 1, 1, 0.45f);

    /// <summary>
    /// Names must stay unique, since HazardLooks turns this sequence into a dictionary, which
    /// throws on a duplicate. It then looks up the saw, spikes, bullet, laser emitter, pendulum and
    /// pivot, so dropping one of those makes it fail.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Saw();
        yield return Spikes();
        yield return Creature();
        yield return Bullet();
        yield return LaserEmitter();
        yield return LaserBeam();
        yield return Pendulum();
        yield return PendulumPivot();
    }

    private static Sprite Saw()
    {
        var k = new ArtKit(Outline);
        var c = V(0.5f, 0.5f);
        var pieces = new List<Piece> { C(0.5f, 0.5f, 0.37f) };
        const int teeth = 12;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 360f / teeth;
            // A tooth's base spans 30 degrees, from a - 14 to a + 16, which equals the step
            // between teeth: tooth 0 ends at 16 and tooth 1 starts at 30 - 14 = 16. The base sits
            // at radius 0.33, inside the 0.37 disc, and the tip at a + 6 is off the base's middle
            // (a + 1), which makes the tooth lean.
            pieces.Add(P(At(c, 0.33f, a - 14), At(c, 0.48f, a + 6), At(c, 0.33f, a + 16)));
        }
        k.Figure(Palette.HazardOrangeTop, Palette.HazardOrangeBottom, true, pieces.ToArray());
        // The fill is fully transparent, so only the outline shows, as a pale ring around the hub.
        k.Flat(new EllipseShape { Center = c, Radii = V(0.26f, 0.26f), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0)), Outline = new ShapeOutline(new Color(1, 1, 1, 0.35f), 0.03f) });
        k.Disc(c, 0.12f, Palette.Steel, Palette.SteelDark);
        k.Flat(new EllipseShape { Center = c, Radii = V(0.04f, 0.04f), Fill = ShapeFill.Solid(Palette.Outline) });
        return k.Build(ArtNames.Saw, V(1, 1));
    }

    private static Sprite Spikes()
    {
        var k = new ArtKit(Outline);
        var pieces = new List<Piece> { R(0.02f, 0.02f, 0.98f, 0.16f, 0.05f) };
        for (var i = 0; i < 4; i++)
        {
            // Four spikes of width 0.23 run from 0.04 to 0.96, within the base plate. They start
            // at y 0.12, below the plate's top at 0.16, so the two join.
            var x = 0.04f + i * 0.23f;
            pieces.Add(P(V(x, 0.12f), V(x + 0.23f, 0.12f), V(x + 0.115f, 0.46f)));
        }
        k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, 1, pieces.ToArray());
        // The glints need a second pass because they must be painted over the finished figure. The
        // x formula has to match the first loop, or they slide off their spikes.
        for (var i = 0; i < 4; i++)
        {
            var x = 0.04f + i * 0.23f;
            k.Flat(new PolygonShape { Points = new[] { V(x + 0.06f, 0.16f), V(x + 0.1f, 0.16f), V(x + 0.115f, 0.38f) }, Fill = ShapeFill.Solid(Gloss) });
        }
        // The pivot is at the bottom centre, so the sprite's position is the ground it stands on.
        return k.Build(ArtNames.Spikes, V(1, 0.5f), new Vector2(0.5f, 0f));
    }

    private static Sprite Creature()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.VermillionTop, Palette.VermillionBottom, 1,
            E(0.5f, 0.44f, 0.4f, 0.34f),
            E(0.3f, 0.12f, 0.12f, 0.08f), E(0.7f, 0.12f, 0.12f, 0.08f),
            P(V(0.22f, 0.66f), V(0.3f, 0.92f), V(0.38f, 0.72f)), P(V(0.62f, 0.72f), V(0.7f, 0.92f), V(0.78f, 0.66f)));
        k.Disc(V(0.37f, 0.5f), 0.1f, Palette.White, Palette.Cream);
        k.Disc(V(0.63f, 0.5f), 0.1f, Palette.White, Palette.Cream);
        // The pupils sit 0.02 inward of the eye centres and a little below them, so the creature
        // stares ahead and down.
        k.Flat(new EllipseShape { Center = V(0.39f, 0.48f), Radii = V(0.045f, 0.05f), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new EllipseShape { Center = V(0.61f, 0.48f), Radii = V(0.045f, 0.05f), Fill = ShapeFill.Solid(Palette.Outline) });
        // The inner ends of the brows are lower (0.59 against 0.64), which gives the frown.
        k.Stroke(Palette.Outline, 0.05f, V(0.26f, 0.64f), V(0.44f, 0.59f));
        k.Stroke(Palette.Outline, 0.05f, V(0.56f, 0.59f), V(0.74f, 0.64f));
        k.Stroke(Palette.Outline, 0.04f, V(0.38f, 0.28f), V(0.44f, 0.31f), V(0.5f, 0.28f), V(0.56f, 0.31f), V(0.62f, 0.28f));
        k.Flat(new EllipseShape { Center = V(0.2f, 0.44f), Radii = V(0.035f, 0.06f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.Creature, V(1, 1), new Vector2(0.5f, 0.05f));
    }

    private static Sprite Bullet()
    {
        var k = new ArtKit(Outline);
        // The ellipse's height of 0.18 equals the case's, so it rounds off the right end and the
        // bullet points along +x.
        k.Figure(Palette.VermillionTop, Palette.VermillionBottom, 1, R(0.03f, 0.03f, 0.3f, 0.21f, 0.03f), E(0.28f, 0.12f, 0.09f, 0.09f));
        k.Flat(new RoundedRectShape { Min = V(0.06f, 0.03f), Max = V(0.1f, 0.21f), Fill = ShapeFill.Solid(Palette.Outline.WithAlpha(0.5f)) });
        k.Flat(new RoundedRectShape { Min = V(0.12f, 0.15f), Max = V(0.3f, 0.18f), Radius = 0.015f, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.Bullet, V(0.4f, 0.24f));
    }

    private static Sprite LaserEmitter()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, 1, R(0.04f, 0.04f, 0.56f, 0.36f, 0.08f), R(0.18f, 0.3f, 0.42f, 0.5f, 0.05f));
        // Centred on the housing's top edge at y 0.5, so half of the lens sticks out.
        k.Disc(V(0.3f, 0.5f), 0.08f, Palette.VermillionTop, Palette.VermillionBottom);
        k.Flat(new EllipseShape { Center = V(0.28f, 0.52f), Radii = V(0.025f, 0.02f), Fill = ShapeFill.Solid(Gloss) });
        k.Flat(new RoundedRectShape { Min = V(0.12f, 0.24f), Max = V(0.48f, 0.28f), Radius = 0.02f, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.LaserEmitter, V(0.6f, 0.6f), new Vector2(0.5f, 0.1f));
    }

    /// <summary>A glowing beam one unit long, sliced so it stretches to any length.</summary>
    private static Sprite LaserBeam()
    {
        var k = new ArtKit(0);
        var glow = Palette.VermillionTop.WithAlpha(0.5f);
        // A shadow with no offset spreads evenly and serves as the glow.
        k.Flat(new RoundedRectShape { Min = V(0.02f, 0.04f), Max = V(0.98f, 0.16f), Radius = 0.06f, Fill = ShapeFill.Solid(Palette.VermillionBottom), Shadow = new ShapeShadow(Vector2.Zero, 0.1f, glow) });
        k.Flat(new RoundedRectShape { Min = V(0.04f, 0.08f), Max = V(0.96f, 0.12f), Radius = 0.02f, Fill = ShapeFill.Solid(Palette.Cream) });
        // The borders keep 0.08 at the left and right ends unstretched. That is the bar's inset of
        // 0.02 plus its corner radius of 0.06, so the round ends hold their shape while the middle
        // stretches.
        return k.Build(ArtNames.LaserBeam, V(1, 0.2f), slice: new SliceBorder(0.08f, 0, 0.08f, 0));
    }

    private static Sprite Pendulum()
    {
        var k = new ArtKit(Outline);
        var c = V(0.5f, 0.5f);
        var pieces = new List<Piece> { C(0.5f, 0.5f, 0.34f) };
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 puts the eight spikes at 22.5, 67.5 and so on, so none points
            // straight up, down or sideways. Each base is 24 degrees wide, which leaves 21 degrees
            // of bare disc between spikes.
            var a = i * 45f + 22.5f;
            pieces.Add(P(At(c, 0.3f, a - 12), At(c, 0.47f, a), At(c, 0.3f, a + 12)));
        }
        k.Figure(Palette.HazardOrangeTop, Palette.HazardOrangeBottom, true, pieces.ToArray());
        // The band's corners lie about 0.334 from the centre, just inside the disc's radius of
        // 0.34; a wider band would poke out.
        k.Flat(new RoundedRectShape { Min = V(0.17f, 0.45f), Max = V(0.83f, 0.55f), Fill = ShapeFill.Solid(Palette.HazardOrangeBottom.WithAlpha(0.6f)) });
        k.Flat(new EllipseShape { Center = V(0.38f, 0.64f), Radii = V(0.08f, 0.06f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.Pendulum, V(1, 1));
    }

    /// <summary>
    /// HazardLooks uses a centred copy of this disc as the bolt on both the pendulum's pivot and
    /// the bar's fixed end.
    /// </summary>
    private static Sprite PendulumPivot()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.Steel, Palette.SteelDark, true, C(0.15f, 0.15f, 0.12f));
        k.Flat(new EllipseShape { Center = V(0.15f, 0.15f), Radii = V(0.04f, 0.04f), Fill = ShapeFill.Solid(Palette.Outline) });
        return k.Build(ArtNames.PendulumPivot, V(0.3f, 0.3f));
    }
}
