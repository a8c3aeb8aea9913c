using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.art.character;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>
/// What sets the target kinds apart, drawn behind the target in a box 1.5 times its size: a steel
/// hook ring for a target that pulls the character ("WinObj2"), a peg for one that stays
/// ("WinObj3") and a golden sparkle for one collected on touch ("WinObj4"). The plain kind has none.
/// Every target also has the targets' own sign, apart from any hazard's by shape rather than by
/// colour: a soft warm glow behind it and a ring of white twinkles on its rim in front.
/// </summary>
public static class TargetMarkArt
{
    public const string Pull = "look/mark/pull";
    public const string Stay = "look/mark/stay";
    public const string Collect = "look/mark/collect";
    public const string Glow = "look/mark/glow";
    public const string Twinkles = "look/mark/twinkles";
    public const float Scale = 1.5f;

    public static string? For(string tag) => tag switch
    {
        "WinObj2" => Pull,
        "WinObj3" => Stay,
        "WinObj4" => Collect,
        _ => null,
    };

    public static IEnumerable<Sprite> All()
    {
        var c = V(0.6f, 0.6f);
        var pull = new ArtKit(0f);
        pull.Add(PolylineShape.Arc(c, 0.5f, 0, 360, 0.1f, Palette.Outline, 40));
        pull.Add(PolylineShape.Arc(c, 0.5f, 0, 360, 0.055f, Palette.Steel, 40));
        pull.Add(PolylineShape.Arc(c, 0.5f, 95, 150, 0.025f, Palette.White, 10));
        foreach (var a in new[] { 45f, 135f, 225f, 315f })
            pull.Stroke(Palette.HazardBlueBottom, 0.05f, At(c, 0.58f, a - 8), At(c, 0.52f, a), At(c, 0.58f, a + 8));
        yield return pull.Build(Pull, V(1.2f, 1.2f));

        var stay = new ArtKit(0.04f);
        stay.Rect(V(0.52f, 0.04f), V(0.68f, 0.34f), 0.03f, Palette.StoneLight, Palette.StoneDark);
        stay.Rect(V(0.36f, 0.0f), V(0.84f, 0.1f), 0.05f, Palette.StoneLight, Palette.StoneDark, shadow: true);
        yield return stay.Build(Stay, V(1.2f, 1.2f));

        var glow = new ArtKit(0f);
        glow.Flat(new EllipseShape { Center = c, Radii = V(0.56f, 0.56f), Fill = ShapeFill.Solid(Palette.GoldTop.WithAlpha(0.22f)) });
        glow.Flat(new EllipseShape { Center = c, Radii = V(0.44f, 0.44f), Fill = ShapeFill.Solid(Palette.GoldTop.WithAlpha(0.3f)) });
        foreach (var (a, r, s) in new[] { (60f, 0.5f, 0.07f), (200f, 0.52f, 0.05f), (320f, 0.48f, 0.06f) })
        {
            var p = At(c, r, a);
            glow.Flat(new PolygonShape { Points = [p + V(0, s * 2), p + V(-s * 0.5f, 0), p + V(0, -s * 2), p + V(s * 0.5f, 0)], Fill = ShapeFill.Solid(Palette.White) });
            glow.Flat(new PolygonShape { Points = [p + V(s * 2, 0), p + V(0, s * 0.5f), p + V(-s * 2, 0), p + V(0, -s * 0.5f)], Fill = ShapeFill.Solid(Palette.White) });
        }
        yield return glow.Build(Collect, V(1.2f, 1.2f));

        // Faint: the glow is a light around the target, not an edge to touch.
        var halo = new ArtKit(0f);
        halo.Flat(new EllipseShape { Center = c, Radii = V(0.6f, 0.6f), Fill = ShapeFill.Solid(Palette.GoldTop.WithAlpha(0.22f)) });
        halo.Flat(new EllipseShape { Center = c, Radii = V(0.5f, 0.5f), Fill = ShapeFill.Solid(Palette.GoldTop.WithAlpha(0.3f)) });
        halo.Flat(new EllipseShape { Center = c, Radii = V(0.42f, 0.42f), Fill = ShapeFill.Solid(Palette.White.WithAlpha(0.4f)) });
        yield return halo.Build(Glow, V(1.2f, 1.2f));

        // On the rim of the target's own box (radius 0.4 of 1.2 drawn at 1.5 times the target), inside what touches.
        var twinkles = new ArtKit(0f);
        foreach (var (a, r) in new[] { (50f, 0.075f), (140f, 0.05f), (235f, 0.065f), (320f, 0.05f) })
            foreach (var shape in CharacterShapes.Sparkle(At(c, 0.4f - r, a), r, Palette.White))
                twinkles.Flat(shape);
        yield return twinkles.Build(Twinkles, V(1.2f, 1.2f));
    }
}
