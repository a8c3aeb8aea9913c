namespace Reachout.Engine.Kits.Joystick;

/// <summary>Which axes of a joystick's deflection count.</summary>
public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}
