/*
 * Draws the hand as two vector sprites, open and closed, each composed in its own ArtKit and
 * painted from back to front before Build names it. Both use the same canvas size and wrist pivot,
 * so exchanging one for the other keeps the wrist in place.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>The hand at the end of the arm, open (reaching) and closed (holding), 0.7 world units, wrist at the bottom.</summary>
public static class HandArt
{
    public const float Outline = 0.04f;
    private static readonly Color Gloss = new(1, 1, 1, 0.4f);

    public static IEnumerable<Sprite> All()
    {
        yield return Open();
        yield return Closed();
    }

    private static Sprite Open()
    {
        var k = new ArtKit(Outline);
        // The fingers start at y 0.3, inside the palm that reaches 0.4, and the thumb's two root
        // points also lie in the palm, so no gap opens at the joints.
        k.Figure(Palette.SkinTop, Palette.SkinBottom, 1,
            R(0.17f, 0.06f, 0.53f, 0.4f, 0.12f),
            R(0.17f, 0.3f, 0.26f, 0.62f, 0.045f),
            R(0.27f, 0.3f, 0.36f, 0.68f, 0.045f),
            R(0.37f, 0.3f, 0.46f, 0.66f, 0.045f),
            R(0.47f, 0.3f, 0.55f, 0.58f, 0.04f),
            P(V(0.2f, 0.12f), V(0.04f, 0.3f), V(0.08f, 0.36f), V(0.26f, 0.26f)));
        k.Flat(new RoundedRectShape { Min = V(0.24f, 0.22f), Max = V(0.46f, 0.26f), Radius = 0.02f, Fill = ShapeFill.Solid(Palette.SkinBottom) });
        k.Flat(new EllipseShape { Center = V(0.3f, 0.33f), Radii = V(0.05f, 0.03f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.HandOpen, V(0.7f, 0.7f), new Vector2(0.5f, 0.08f));
    }

    private static Sprite Closed()
    {
        var k = new ArtKit(Outline);
        k.Figure(Palette.SkinTop, Palette.SkinBottom, 1,
            R(0.16f, 0.06f, 0.54f, 0.42f, 0.13f),
            C(0.21f, 0.42f, 0.065f), C(0.31f, 0.45f, 0.065f), C(0.41f, 0.45f, 0.065f), C(0.5f, 0.41f, 0.06f));
        // Each crease falls between two neighbouring knuckles, for instance x 0.26 between the
        // circles at 0.21 and 0.31.
        var crease = Color.Lerp(Palette.SkinBottom, Palette.Outline, 0.35f);
        k.Stroke(crease, 0.02f, V(0.26f, 0.4f), V(0.26f, 0.33f));
        k.Stroke(crease, 0.02f, V(0.36f, 0.42f), V(0.36f, 0.34f));
        k.Stroke(crease, 0.02f, V(0.46f, 0.4f), V(0.46f, 0.33f));
        // The thumb is a separate figure added after the fist, so it lies across the palm instead
        // of merging into its silhouette.
        k.Figure(Palette.SkinTop, Palette.SkinBottom, false, R(0.12f, 0.2f, 0.42f, 0.3f, 0.05f));
        k.Flat(new EllipseShape { Center = V(0.28f, 0.46f), Radii = V(0.04f, 0.02f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(ArtNames.HandClosed, V(0.7f, 0.7f), new Vector2(0.5f, 0.08f));
    }
}
