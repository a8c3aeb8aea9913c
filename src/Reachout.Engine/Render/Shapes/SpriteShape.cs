namespace Reachout.Engine.Render.Shapes;

/// <summary>
/// One shape of a sprite, in the sprite's box coordinates: (0, 0) is the bottom-left corner of the
/// box and (Size.X, Size.Y) the top-right, y up. The drawer switches on the concrete kind.
/// </summary>
public abstract class SpriteShape
{
    public ShapeFill Fill { get; init; } = ShapeFill.Solid(Color.White);

    public ShapeOutline Outline { get; init; }

    public ShapeShadow Shadow { get; init; }

    /// <summary>
    /// What the drawing keeps for this shape once worked out (its edge at each level of detail),
    /// found here without a lookup; shapes do not change once made. The engine never reads it.
    /// </summary>
    public object? PainterState { get; set; }
}
