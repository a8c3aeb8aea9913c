/*
 * Makes the three sprites of the hint line, which LevelLookArt adds to a library along with the
 * other looks. Dash and dot are single white shapes with a faint dark edge, while the end ring is
 * layered in an ArtKit. The dash sprite takes its width from DashLength, so picture and spacing
 * stay in step.
 */
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>The hint line's pieces: a soft dash, a dot at each bend and a ring at the end.</summary>
public static class HintArt
{
    public const string Dash = "look/hint_dash";
    public const string Dot = "look/hint_dot";
    public const string End = "look/hint_end";

    /// <summary>Length of a dash and of the gap after it, in world units.</summary>
    public const float DashLength = 0.2f;
    /// <summary>
    /// With the dash this gives a repeat of 0.34 units.
    /// </summary>
    public const float Gap = 0.14f;

    public static readonly Color Soft = new(1, 1, 1, 0.35f);
    private static readonly Color Edge = new(0.17f, 0.18f, 0.26f, 0.35f);

    public static IEnumerable<Sprite> All()
    {
        // The corner radius is half the height, which makes the ends fully round.
        yield return new Sprite(Dash, V(DashLength, 0.08f),
            [new RoundedRectShape { Min = V(0, 0), Max = V(DashLength, 0.08f), Radius = 0.04f, Fill = ShapeFill.Solid(Palette.White), Outline = new ShapeOutline(Edge, 0.015f) }]);
        yield return new Sprite(Dot, V(0.18f, 0.18f),
            [new EllipseShape { Center = V(0.09f, 0.09f), Radii = V(0.08f, 0.08f), Fill = ShapeFill.Solid(Palette.White), Outline = new ShapeOutline(Edge, 0.02f) }]);
        // Back to front: a faint disc, a ring covering radii 0.14 to 0.18, and a solid centre.
        var end = new ArtKit(0f);
        end.Add(new EllipseShape { Center = V(0.2f, 0.2f), Radii = V(0.19f, 0.19f), Fill = ShapeFill.Solid(Palette.White.WithAlpha(0.25f)) });
        end.Add(PolylineShape.Arc(V(0.2f, 0.2f), 0.16f, 0, 360, 0.04f, Palette.White, 28));
        end.Add(new EllipseShape { Center = V(0.2f, 0.2f), Radii = V(0.07f, 0.07f), Fill = ShapeFill.Solid(Palette.White), Outline = new ShapeOutline(Edge, 0.02f) });
        yield return end.Build(End, V(0.4f, 0.4f));
    }
}
