using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its RectTransform: the base of Image and Text. A graphic
/// with RaycastTarget set can take the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by a button's state (pressed, disabled); multiplies Color when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" needs a RectTransform to hold a {GetType().Name}");

    public Canvas? Canvas => Transform is RectTransform rect ? rect.Canvas : null;

    /// <summary>Color times the state tint (the drawer multiplies in the canvas groups' alpha).</summary>
    public Color DrawColor => Color * StateTint;
}
