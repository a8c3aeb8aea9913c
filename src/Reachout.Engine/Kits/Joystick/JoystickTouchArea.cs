using Reachout.Engine.Input;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Kits.Joystick;

/// <summary>An interface area whose touches go to a joystick (a floating joystick takes touches anywhere in it).</summary>
public sealed class JoystickTouchArea : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public JoystickBase? Joystick { get; set; }

    private bool Live => Joystick.IsAlive() && Joystick.IsActiveAndEnabled;

    public void OnPointerDown(PointerEventData e)
    {
        if (Live) Joystick!.OnPointerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Live) Joystick!.OnDrag(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Live) Joystick!.OnPointerUp(e);
    }
}
