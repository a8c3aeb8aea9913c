using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Game.level;

/// <summary>The gameplay scene's own pictures: rounded panels for its buttons and bar, and the loss puff.</summary>
internal static class Mode1Art
{
    /// <summary>A 9-sliced rounded panel with a soft top-to-bottom gradient, a dark edge and a drop shadow.</summary>
    public static Sprite Panel(string name, Color top, Color bottom, float radius = 24) =>
        new(name, new Vector2(100, 100),
            [
                new RoundedRectShape
                {
                    Min = new Vector2(2, 4), Max = new Vector2(98, 98), Radius = radius,
                    Fill = ShapeFill.Gradient(top, bottom),
                    Outline = new ShapeOutline(new Color(0.1f, 0.14f, 0.2f, 0.9f), 3),
                    Shadow = ShapeShadow.Soft(4),
                },
            ],
            slice: SliceBorder.Uniform(radius + 4));

    /// <summary>A burst of warm circles shown where the hand met a hazard.</summary>
    public static readonly Sprite LosePuff = new("lose_puff", new Vector2(1.2f, 1.2f),
        [
            Circle(0.6f, 0.6f, 0.45f, "#ff8a5c", "#e2542f"),
            Circle(0.3f, 0.85f, 0.2f, "#ffc94d", "#f0a030"),
            Circle(0.9f, 0.3f, 0.18f, "#ffc94d", "#f0a030"),
            Circle(0.95f, 0.9f, 0.12f, "#fff27a", "#ffc94d"),
        ]);

    private static EllipseShape Circle(float x, float y, float r, string top, string bottom) => new()
    {
        Center = new Vector2(x, y), Radii = new Vector2(r, r),
        Fill = ShapeFill.Gradient(Color.FromHex(top), Color.FromHex(bottom)),
        Outline = new ShapeOutline(new Color(0.25f, 0.1f, 0.05f, 0.8f), 0.04f),
    };
}
