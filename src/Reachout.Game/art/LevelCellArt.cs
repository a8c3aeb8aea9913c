using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The level-select buttons in canvas units: a rounded tile with a darker lip below its face, grey
/// for a locked level, yellow for the current one and green for a passed one; and the game's logo.
/// </summary>
public static class LevelCellArt
{
    public const float Outline = 6f;

    public static IEnumerable<Sprite> All()
    {
        yield return Cell(ScreenArtNames.CellLocked, Palette.GreyTop, Palette.GreyBottom);
        yield return Cell(ScreenArtNames.CellCurrent, Palette.YellowTop, Palette.YellowBottom);
        yield return Cell(ScreenArtNames.CellPassed, Palette.GreenTop, Palette.GreenBottom);
        yield return Logo();
    }

    private static Sprite Cell(string name, Color top, Color bottom)
    {
        var k = new ArtKit(Outline);
        var lip = Color.Lerp(bottom, Palette.Outline, 0.35f);
        k.Figure(lip, lip, true, R(0, 0, 200, 186, 48), R(0, 14, 200, 200, 48));
        k.Rect(V(0, 14), V(200, 200), 48, top, bottom, outline: false);
        k.Flat(new RoundedRectShape { Min = V(30, 160), Max = V(170, 184), Radius = 12, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.38f)) });
        return k.Build(name, V(200, 200), slice: SliceBorder.Uniform(60));
    }

    /// <summary>A stretching arm from a round face to an open hand, over a soft badge (600 x 300).</summary>
    private static Sprite Logo()
    {
        var k = new ArtKit(8);
        k.Rect(V(20, 30), V(580, 270), 110, Palette.White, Palette.Cream, shadow: true);
        k.Stroke(Palette.Outline, 30, V(150, 150), V(260, 200), V(360, 120), V(450, 170));
        k.Stroke(Palette.SkinBottom, 16, V(150, 150), V(260, 200), V(360, 120), V(450, 170));
        k.Figure(Palette.SkinTop, Palette.SkinBottom, true, C(130, 150, 70));
        k.Flat(new EllipseShape { Center = V(108, 165), Radii = V(9, 13), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new EllipseShape { Center = V(150, 165), Radii = V(9, 13), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Stroke(Palette.Outline, 8, V(110, 125), V(130, 115), V(150, 125));
        k.Figure(Palette.SkinTop, Palette.SkinBottom, 1,
            C(470, 175, 42), R(440, 190, 462, 250, 10), R(466, 200, 488, 258, 10), R(492, 195, 512, 245, 10));
        k.Add(ResultArt.StarShape(V(530, 90), 30, Palette.GoldTop, Palette.GoldBottom, k.Line()));
        return k.Build(ScreenArtNames.Logo, V(600, 300));
    }
}
