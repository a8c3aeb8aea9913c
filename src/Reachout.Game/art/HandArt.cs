using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.state;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The hand at the end of the arm, open (reaching) and closed (holding), in a 0.7 box with the wrist
/// at the bottom (the level fits it to the hand's circle): bare, or dressed in a skin's colours and
/// pattern as the shop pictures it (the shop's mitten is this hand at 200 units).
/// </summary>
public static class HandArt
{
    public const float Outline = 0.04f;
    private static readonly Color Gloss = new(1, 1, 1, 0.4f);
    private const float Box = 0.7f;
    private static readonly Vector2 Pivot = new(0.5f, 0.08f);

    public static IEnumerable<Sprite> All()
    {
        yield return Open(ArtNames.HandOpen, Palette.SkinTop, Palette.SkinBottom, null);
        yield return Closed(ArtNames.HandClosed, Palette.SkinTop, Palette.SkinBottom, null);
    }

    public static string OpenName(string skin) => ArtNames.HandOpen + "/" + skin;
    public static string ClosedName(string skin) => ArtNames.HandClosed + "/" + skin;

    /// <summary>The open and closed hand in a skin: its fill lightened at the top, its accent in its pattern.</summary>
    public static (Sprite open, Sprite closed) Dressed(string skin, SkinLook look)
    {
        var top = Color.Lerp(look.fill, Palette.White, 0.35f);
        return (Open(OpenName(skin), top, look.fill, look), Closed(ClosedName(skin), top, look.fill, look));
    }

    private static Sprite Open(string name, Color top, Color bottom, SkinLook? look)
    {
        var k = new ArtKit(Outline);
        k.Figure(top, bottom, 1,
            R(0.17f, 0.06f, 0.53f, 0.4f, 0.12f),
            R(0.17f, 0.3f, 0.26f, 0.62f, 0.045f),
            R(0.27f, 0.3f, 0.36f, 0.68f, 0.045f),
            R(0.37f, 0.3f, 0.46f, 0.66f, 0.045f),
            R(0.47f, 0.3f, 0.55f, 0.58f, 0.04f),
            P(V(0.2f, 0.12f), V(0.04f, 0.3f), V(0.08f, 0.36f), V(0.26f, 0.26f)));
        k.Flat(new RoundedRectShape { Min = V(0.24f, 0.22f), Max = V(0.46f, 0.26f), Radius = 0.02f, Fill = ShapeFill.Solid(bottom) });
        if (look != null) Pattern(k, look, Box / 200f);
        k.Flat(new EllipseShape { Center = V(0.3f, 0.33f), Radii = V(0.05f, 0.03f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, V(Box, Box), Pivot);
    }

    private static Sprite Closed(string name, Color top, Color bottom, SkinLook? look)
    {
        var k = new ArtKit(Outline);
        k.Figure(top, bottom, 1,
            R(0.16f, 0.06f, 0.54f, 0.42f, 0.13f),
            C(0.21f, 0.42f, 0.065f), C(0.31f, 0.45f, 0.065f), C(0.41f, 0.45f, 0.065f), C(0.5f, 0.41f, 0.06f));
        var crease = Color.Lerp(bottom, Palette.Outline, 0.35f);
        k.Stroke(crease, 0.02f, V(0.26f, 0.4f), V(0.26f, 0.33f));
        k.Stroke(crease, 0.02f, V(0.36f, 0.42f), V(0.36f, 0.34f));
        k.Stroke(crease, 0.02f, V(0.46f, 0.4f), V(0.46f, 0.33f));
        k.Figure(top, bottom, false, R(0.12f, 0.2f, 0.42f, 0.3f, 0.05f));
        if (look != null) Pattern(k, look, Box / 200f);
        k.Flat(new EllipseShape { Center = V(0.28f, 0.46f), Radii = V(0.04f, 0.02f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, V(Box, Box), Pivot);
    }

    /// <summary>
    /// A skin's pattern on the back of the hand, laid out on the shop's 200-unit picture and scaled
    /// by unit (1 for the shop picture, the hand's box over 200 for the hand itself).
    /// </summary>
    internal static void Pattern(ArtKit k, SkinLook look, float unit)
    {
        var accent = ShapeFill.Solid(look.accent);
        switch (look.pattern)
        {
            case "plain":
                break;
            case "stripes":
                k.Flat(new RoundedRectShape { Min = V(56, 44) * unit, Max = V(144, 58) * unit, Radius = 6 * unit, Fill = accent });
                k.Flat(new RoundedRectShape { Min = V(56, 74) * unit, Max = V(144, 88) * unit, Radius = 6 * unit, Fill = accent });
                break;
            case "dots":
                foreach (var (x, y) in new[] { (75f, 50f), (110f, 70f), (130f, 40f) })
                    k.Flat(new EllipseShape { Center = V(x, y) * unit, Radii = V(9, 9) * unit, Fill = accent });
                break;
            default:
                k.Add(ResultArt.StarShape(V(100, 62) * unit, 24 * unit, look.accent, look.accent, default));
                break;
        }
    }
}
