using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.state;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The hand at the end of the arm, open (reaching) and closed (holding), 0.7 world units, wrist at
/// the bottom: bare, or dressed in a skin's colours and pattern as the shop pictures it.
/// </summary>
public static class HandArt
{
    public const float Outline = 0.04f;
    private static readonly Color Gloss = new(1, 1, 1, 0.4f);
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
        if (look != null) Pattern(k, look, V(0.35f, 0.16f));
        k.Flat(new EllipseShape { Center = V(0.3f, 0.33f), Radii = V(0.05f, 0.03f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, V(0.7f, 0.7f), Pivot);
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
        if (look != null) Pattern(k, look, V(0.36f, 0.13f));
        k.Flat(new EllipseShape { Center = V(0.28f, 0.46f), Radii = V(0.04f, 0.02f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, V(0.7f, 0.7f), Pivot);
    }

    // The skin's pattern on the back of the hand, as on its shop picture.
    private static void Pattern(ArtKit k, SkinLook look, Vector2 at)
    {
        var accent = ShapeFill.Solid(look.accent);
        switch (look.pattern)
        {
            case "plain":
                break;
            case "stripes":
                k.Flat(new RoundedRectShape { Min = at + V(-0.15f, -0.06f), Max = at + V(0.15f, -0.02f), Radius = 0.02f, Fill = accent });
                k.Flat(new RoundedRectShape { Min = at + V(-0.15f, 0.03f), Max = at + V(0.15f, 0.07f), Radius = 0.02f, Fill = accent });
                break;
            case "dots":
                foreach (var d in new[] { V(-0.09f, -0.04f), V(0.03f, 0.03f), V(0.1f, -0.06f) })
                    k.Flat(new EllipseShape { Center = at + d, Radii = V(0.03f, 0.03f), Fill = accent });
                break;
            default:
                k.Add(ResultArt.StarShape(at, 0.08f, look.accent, look.accent, default));
                break;
        }
    }
}
