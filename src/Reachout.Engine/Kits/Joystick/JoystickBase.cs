using System.Numerics;
using Reachout.Engine.Input;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Kits.Joystick;

/// <summary>
/// An on-screen joystick: a background and a movable handle (rect transforms), and the input vector,
/// the current deflection with x and y in -1..1, clamped by the axis mode. It takes touch-down, drag
/// and release from the event system, on its own object or through a <see cref="JoystickTouchArea"/>.
/// A disabled joystick takes no touches. Derived joysticks override the three handlers.
/// </summary>
public class JoystickBase : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _input;

    /// <summary>The current deflection; (0, 0) when released.</summary>
    public Vector2 Input
    {
        get => _input;
        protected set => _input = value;
    }

    public float Horizontal => _input.X;

    public float Vertical => _input.Y;

    public Vector2 Direction => _input;

    public AxisOptions AxisOptions { get; set; } = AxisOptions.Both;

    /// <summary>The ring; its size sets the scale of the deflection. Defaults to the joystick's own rect.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob, moved with the deflection. Defaults to a child named "Handle".</summary>
    public RectTransform? Handle { get; set; }

    protected override void Awake()
    {
        if (!Background.IsAlive()) Background = Transform as RectTransform;
        if (!Handle.IsAlive()) Handle = Transform.Find("Handle") as RectTransform;
    }

    public virtual void OnPointerDown(PointerEventData e) => OnDrag(e);

    /// <summary>Deflection from the background's centre, one at its edge.</summary>
    public virtual void OnDrag(PointerEventData e)
    {
        if (!Background.IsAlive() || !Background.ScreenToLocal(e.Position, out var local)) return;
        var r = Background.Rect;
        var half = r.Size * 0.5f;
        if (half.X <= 0 || half.Y <= 0) return;
        var v = (local - r.Center) / half;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        if (Handle.IsAlive()) Handle.AnchoredPosition = v * half;
        _input = v;
        ClampByMode();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _input = Vector2.Zero;
        if (Handle.IsAlive()) Handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Zeroes the axis the mode leaves out: y for horizontal only, x for vertical only.</summary>
    protected void ClampByMode()
    {
        if (AxisOptions == AxisOptions.Horizontal) _input.Y = 0f;
        else if (AxisOptions == AxisOptions.Vertical) _input.X = 0f;
    }

    /// <summary>Moves a rect so that its centre lies on a screen point (its parent space unrotated or not).</summary>
    public static void MoveCentreTo(RectTransform rt, Vector2 screen)
    {
        if (rt.Parent is not RectTransform parent) return;
        var centre = Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
        if (!parent.ScreenToLocal(screen, out var to) || !parent.ScreenToLocal(centre, out var from)) return;
        rt.AnchoredPosition += to - from;
    }

    /// <summary>A rect's centre in screen pixels.</summary>
    public static Vector2 ScreenCentre(RectTransform rt) => Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
}
