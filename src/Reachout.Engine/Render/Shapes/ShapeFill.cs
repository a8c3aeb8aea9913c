namespace Reachout.Engine.Render.Shapes;

/// <summary>How a shape is filled: one colour, or a vertical gradient from its top to its bottom edge.</summary>
public readonly record struct ShapeFill(Color Top, Color Bottom)
{
    public static ShapeFill None => new(Color.Clear, Color.Clear);

    public static ShapeFill Solid(Color c) => new(c, c);

    public static ShapeFill Gradient(Color top, Color bottom) => new(top, bottom);

    public bool IsGradient => Top != Bottom;

    public bool IsVisible => Top.A > 0 || Bottom.A > 0;

    /// <summary>The colour at a height t, 0 at the bottom edge and 1 at the top.</summary>
    public Color At(float t) => Color.Lerp(Bottom, Top, t);
}
