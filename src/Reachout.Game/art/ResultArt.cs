using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The result panel's pictures in canvas units: a golden trophy with stars for a win, a little
/// rain cloud with a sad face for a loss, and the soft rays that turn behind the win picture.
/// </summary>
public static class ResultArt
{
    public const float Outline = 7f;
    private static readonly Color Gloss = new(1, 1, 1, 0.45f);

    public static IEnumerable<Sprite> All()
    {
        yield return Win();
        yield return Lose();
        yield return Rays();
    }

    /// <summary>A trophy cup on a stand, a star on its face and two small stars beside it (500 x 420).</summary>
    public static Sprite Win()
    {
        var k = new ArtKit(Outline);
        // Handles first, so the cup's outline covers their inner ends.
        k.Figure(Palette.GoldTop, Palette.GoldBottom, false,
            E(150, 300, 48, 58), E(350, 300, 48, 58));
        k.Flat(new EllipseShape { Center = V(150, 300), Radii = V(24, 32), Fill = ShapeFill.Solid(Palette.Cream) });
        k.Flat(new EllipseShape { Center = V(350, 300), Radii = V(24, 32), Fill = ShapeFill.Solid(Palette.Cream) });
        k.Figure(Palette.GoldTop, Palette.GoldBottom, 2,
            R(160, 40, 340, 88, 18),
            R(222, 80, 278, 170, 8),
            P(V(150, 372), V(350, 372), V(330, 250), V(300, 190), V(250, 165), V(200, 190), V(170, 250)));
        k.Flat(new RoundedRectShape { Min = V(186, 52), Max = V(314, 76), Radius = 8, Fill = ShapeFill.Solid(Color.Lerp(Palette.GoldBottom, Palette.Outline, 0.2f)) });
        k.Flat(new EllipseShape { Center = V(196, 330), Radii = V(16, 30), Fill = ShapeFill.Solid(Gloss) });
        k.Add(StarShape(V(250, 285), 50, Palette.White, Color.FromHex("#fff2b0"), k.Line()));
        k.Add(StarShape(V(62, 360), 34, Palette.GoldTop, Palette.GoldBottom, k.Line()));
        k.Add(StarShape(V(440, 380), 26, Palette.GoldTop, Palette.GoldBottom, k.Line()));
        k.Add(StarShape(V(430, 150), 20, Palette.PinkTop, Palette.PinkBottom, k.Line()));
        k.Add(StarShape(V(70, 170), 18, Palette.BlueTop, Palette.BlueBottom, k.Line()));
        return k.Build(ScreenArtNames.ResultWin, V(500, 420));
    }

    /// <summary>A grey-blue cloud with closed sad eyes and a wobbly mouth, three drops below (500 x 420).</summary>
    public static Sprite Lose()
    {
        var k = new ArtKit(Outline);
        var top = Color.FromHex("#c9d3e6");
        var bottom = Color.FromHex("#8d9bb8");
        k.Figure(top, bottom, 3,
            R(80, 150, 420, 260, 55),
            C(180, 270, 85), C(300, 290, 100), C(390, 230, 60), C(110, 220, 60));
        var eye = Palette.Outline;
        k.Stroke(eye, 10, V(196, 272), V(208, 262), V(222, 260), V(236, 262), V(248, 272));
        k.Stroke(eye, 10, V(292, 272), V(304, 262), V(318, 260), V(332, 262), V(344, 272));
        k.Stroke(eye, 10, V(232, 206), V(248, 216), V(270, 220), V(292, 216), V(308, 206));
        k.Flat(new EllipseShape { Center = V(190, 235), Radii = V(20, 12), Fill = ShapeFill.Solid(new Color(1f, 0.6f, 0.7f, 0.55f)) });
        k.Flat(new EllipseShape { Center = V(350, 235), Radii = V(20, 12), Fill = ShapeFill.Solid(new Color(1f, 0.6f, 0.7f, 0.55f)) });
        k.Flat(new EllipseShape { Center = V(250, 350), Radii = V(50, 18), Fill = ShapeFill.Solid(Gloss) });
        foreach (var (x, y) in new[] { (170f, 100f), (260f, 70f), (350f, 105f) })
            k.Figure(Palette.HazardBlueTop, Palette.HazardBlueBottom, false,
                C(x, y, 20), P(V(x - 17, y + 10), V(x, y + 46), V(x + 17, y + 10)));
        return k.Build(ScreenArtNames.ResultLose, V(500, 420));
    }

    /// <summary>Twelve soft wedges around a centre, for the glow behind the win picture (600 x 600).</summary>
    public static Sprite Rays()
    {
        var k = new ArtKit(0);
        var c = V(300, 300);
        var ray = new Color(1f, 0.93f, 0.55f, 0.35f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            k.Flat(new PolygonShape { Points = [c, At(c, 300, a - 8), At(c, 300, a + 8)], Fill = ShapeFill.Solid(ray) });
        }
        k.Flat(new EllipseShape { Center = c, Radii = V(140, 140), Fill = ShapeFill.Solid(new Color(1, 1, 0.85f, 0.4f)), Shadow = new ShapeShadow(Vector2.Zero, 60, new Color(1, 1, 0.8f, 0.35f)) });
        return k.Build(ScreenArtNames.Rays, V(600, 600));
    }

    /// <summary>A five-pointed star as one polygon, outlined.</summary>
    public static PolygonShape StarShape(Vector2 centre, float radius, Color top, Color bottom, ShapeOutline outline)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++) points[i] = At(centre, i % 2 == 0 ? radius : radius * 0.45f, 90 + i * 36);
        return new PolygonShape { Points = points, Fill = ShapeFill.Gradient(top, bottom), Outline = outline };
    }
}
