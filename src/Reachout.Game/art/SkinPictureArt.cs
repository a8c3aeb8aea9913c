using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.state;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>The picture of a hand skin for popups (200 x 200 canvas units): an open mitten in the skin's colours.</summary>
public static class SkinPictureArt
{
    public static Sprite Picture(SkinLook look, string name)
    {
        var k = new ArtKit(8);
        var top = Color.Lerp(look.fill, Palette.White, 0.35f);
        k.Figure(top, look.fill, 1,
            R(50, 20, 150, 120, 34),
            R(52, 90, 76, 170, 12), R(80, 90, 104, 182, 12), R(108, 90, 132, 176, 12), R(134, 84, 154, 150, 11),
            P(V(58, 40), V(18, 92), V(30, 104), V(74, 70)));
        HandArt.Pattern(k, look, 1f);
        k.Flat(new EllipseShape { Center = V(80, 104), Radii = V(12, 6), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.4f)) });
        return k.Build(name, V(200, 200));
    }
}
