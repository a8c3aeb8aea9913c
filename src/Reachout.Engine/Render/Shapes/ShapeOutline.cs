namespace Reachout.Engine.Render.Shapes;

/// <summary>A stroke around a shape's edge; a width of 0 draws none. Width is in the sprite's units.</summary>
public readonly record struct ShapeOutline(Color Color, float Width)
{
    public static ShapeOutline None => default;

    public bool IsVisible => Width > 0 && Color.A > 0;
}
