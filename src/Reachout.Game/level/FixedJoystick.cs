using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>The floating joystick that steers the hand. (The joystick issue completes its steering.)</summary>
public class FixedJoystick : Behaviour
{
    public static FixedJoystick? instance;

    /// <summary>True while the joystick is held, from touch-down to release.</summary>
    public bool isUpMouse;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }
}
