using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;

namespace Reachout.Game.art;

/// <summary>The gameplay scene's own picture: the puff shown where a loss happened.</summary>
internal static class Mode1Art
{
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
