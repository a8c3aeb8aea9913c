using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The hazard parts that move on their own in a level: the walking creature's body, feet and eyes,
/// the sprung trap, the turret, the stretching bar and a chain link. Same families as
/// <see cref="HazardArt"/>: vermillion moves at you, blue stands, orange swings.
/// </summary>
public static class HazardLookArt
{
    private const float Outline = HazardArt.Outline;
    private static readonly Color Gloss = new(1, 1, 1, 0.45f);

    // Kept under their own names; the level looks are centred copies.
    public const string TrapName = "hazard/trap";
    public const string TurretName = "hazard/turret";
    public const string BarName = "hazard/bar";
    public const string TrapTellName = "hazard/trap_tell";

    public static IEnumerable<Sprite> All()
    {
        yield return CreatureBody();
        yield return CreatureFoot();
        yield return CreatureEye();
        yield return Trap();
        yield return TrapTell();
        yield return Turret();
        yield return Bar();
        yield return ChainLink();
    }

    // Faces left (the patrol mirrors it): horns, spikes down its back, a grin of white fangs toward
    // the front, no feet (they walk apart). Spikes and fangs say "hazard" whatever colour is seen.
    private static Sprite CreatureBody()
    {
        var k = new ArtKit(Outline);
        var c = V(0.5f, 0.46f);
        var pieces = new List<Piece>
        {
            E(0.5f, 0.46f, 0.42f, 0.36f),
            P(V(0.26f, 0.72f), V(0.3f, 0.98f), V(0.42f, 0.78f)), P(V(0.58f, 0.8f), V(0.68f, 0.98f), V(0.74f, 0.72f)),
        };
        foreach (var a in new[] { 40f, 18f, -4f, -26f })
            pieces.Add(P(At(c, 0.3f, a - 11), V(c.X + 0.47f * MathF.Cos(a * MathF.PI / 180f), c.Y + 0.42f * MathF.Sin(a * MathF.PI / 180f)), At(c, 0.3f, a + 11)));
        k.Figure(Palette.VermillionTop, Palette.VermillionBottom, 1, pieces.ToArray());
        k.Flat(new EllipseShape { Center = V(0.55f, 0.3f), Radii = V(0.24f, 0.12f), Fill = ShapeFill.Solid(Palette.VermillionTop.WithAlpha(0.6f)) });
        k.Figure(Palette.White, Palette.Cream, false,
            P(V(0.19f, 0.3f), V(0.25f, 0.29f), V(0.22f, 0.2f)), P(V(0.31f, 0.29f), V(0.37f, 0.28f), V(0.34f, 0.19f)));
        k.Stroke(Palette.Outline, 0.04f, V(0.16f, 0.32f), V(0.22f, 0.27f), V(0.28f, 0.31f), V(0.34f, 0.26f), V(0.4f, 0.3f));
        k.Flat(new EllipseShape { Center = V(0.74f, 0.6f), Radii = V(0.06f, 0.09f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(HazardLooks.CreatureBody, V(1, 1));
    }

    private static Sprite CreatureFoot()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.VermillionBottom, Color.Lerp(Palette.VermillionBottom, Palette.Outline, 0.35f), false, R(0.05f, 0.08f, 0.95f, 0.92f, 0.3f));
        return k.Build(HazardLooks.CreatureFoot, V(1, 0.5f));
    }

    // The pupil looks left, the way the creature walks.
    private static Sprite CreatureEye()
    {
        var k = new ArtKit(Outline);
        k.Disc(V(0.5f, 0.5f), 0.44f, Palette.White, Palette.Cream);
        k.Flat(new EllipseShape { Center = V(0.36f, 0.46f), Radii = V(0.2f, 0.24f), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new EllipseShape { Center = V(0.3f, 0.56f), Radii = V(0.06f, 0.06f), Fill = ShapeFill.Solid(Palette.White) });
        return k.Build(HazardLooks.CreatureEye, V(1, 1));
    }

    // A sprung jaw trap: a steel plate and two rows of blue teeth.
    private static Sprite Trap()
    {
        var k = new ArtKit(Outline);
        var pieces = new List<Piece> { R(0.04f, 0.08f, 0.96f, 0.34f, 0.08f) };
        for (var i = 0; i < 5; i++)
        {
            var x = 0.08f + i * 0.168f;
            pieces.Add(P(V(x, 0.3f), V(x + 0.168f, 0.3f), V(x + 0.084f, 0.8f)));
        }
        k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, 1, pieces.ToArray());
        k.Disc(V(0.5f, 0.21f), 0.08f, Palette.Steel, Palette.SteelDark);
        k.Flat(new RoundedRectShape { Min = V(0.1f, 0.26f), Max = V(0.9f, 0.3f), Radius = 0.02f, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(TrapName, V(1, 1));
    }

    // What a hidden trap lets show while it lies in wait: a dark slot with the tips of its teeth.
    private static Sprite TrapTell()
    {
        var k = new ArtKit(Outline);
        var pieces = new List<Piece>();
        for (var i = 0; i < 5; i++)
        {
            var x = 0.12f + i * 0.16f;
            pieces.Add(P(V(x, 0.3f), V(x + 0.12f, 0.3f), V(x + 0.06f, 0.68f)));
        }
        k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, 1, pieces.ToArray());
        k.Rect(V(0.04f, 0.12f), V(0.96f, 0.34f), 0.08f, Palette.Outline, Color.Lerp(Palette.Outline, Palette.HazardBlueBottom, 0.3f));
        return k.Build(TrapTellName, V(1, 1));
    }

    // A squat blue turret with its barrel along +x; the muzzle is the picture's centre.
    private static Sprite Turret()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, 1,
            E(0.36f, 0.42f, 0.3f, 0.36f), R(0.36f, 0.32f, 0.98f, 0.68f, 0.08f), R(0.1f, 0.02f, 0.62f, 0.2f, 0.06f));
        k.Rect(V(0.86f, 0.28f), V(0.98f, 0.72f), 0.04f, Palette.Steel, Palette.SteelDark);
        k.Disc(V(0.34f, 0.48f), 0.1f, Palette.VermillionTop, Palette.VermillionBottom);
        k.Flat(new RoundedRectShape { Min = V(0.42f, 0.56f), Max = V(0.84f, 0.62f), Radius = 0.02f, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(TurretName, V(1, 1));
    }

    // A unit bar, stretched along its length by the hazard each frame, in dark warning stripes.
    private static Sprite Bar()
    {
        var k = new ArtKit(0.03f);
        k.Rect(V(0, 0), V(1, 1), 0.12f, Palette.VermillionTop, Palette.VermillionBottom);
        var stripe = ShapeFill.Solid(Palette.Outline.WithAlpha(0.8f));
        for (var x = 0.08f; x < 0.8f; x += 0.22f)
            k.Flat(new PolygonShape { Points = [V(x, 0.1f), V(x + 0.1f, 0.1f), V(x + 0.2f, 0.9f), V(x + 0.1f, 0.9f)], Fill = stripe });
        k.Flat(new RoundedRectShape { Min = V(0.04f, 0.62f), Max = V(0.96f, 0.8f), Radius = 0.06f, Fill = ShapeFill.Solid(Gloss) });
        return k.Build(BarName, V(1, 1));
    }

    private static Sprite ChainLink()
    {
        var k = new ArtKit(0.025f);
        k.Add(new EllipseShape { Center = V(0.5f, 0.5f), Radii = V(0.3f, 0.46f), Fill = ShapeFill.None, Outline = new ShapeOutline(Palette.Outline, 0.2f) });
        k.Add(new EllipseShape { Center = V(0.5f, 0.5f), Radii = V(0.3f, 0.46f), Fill = ShapeFill.None, Outline = new ShapeOutline(Palette.SteelDark, 0.11f) });
        return k.Build(HazardLooks.ChainLink, V(1, 1));
    }
}
