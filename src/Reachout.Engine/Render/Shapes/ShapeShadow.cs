using System.Numerics;

namespace Reachout.Engine.Render.Shapes;

/// <summary>
/// A soft copy of the shape drawn under it: moved by Offset and blurred over Softness (both in the
/// sprite's units). A clear colour draws none.
/// </summary>
public readonly record struct ShapeShadow(Vector2 Offset, float Softness, Color Color)
{
    public static ShapeShadow None => default;

    /// <summary>The house drop shadow: a little down and right, soft and faint.</summary>
    public static ShapeShadow Soft(float size = 0.06f) => new(new Vector2(size * 0.5f, -size), size, new Color(0, 0, 0, 0.25f));

    public bool IsVisible => Color.A > 0;
}
