using System.Numerics;
using Reachout.Engine.Kits.Joystick;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// The joystick of the gameplay scene: over a touch area, its home marker, the floating root with
/// its ring (the background) and its knob (the handle). Touches anywhere in the area reach it.
/// </summary>
public static class JoystickLayout
{
    public static readonly Vector2 HomeAnchor = new(0.5f, 0.2f);
    public static readonly Vector2 RingSize = new(260, 260);
    public static readonly Vector2 KnobSize = new(110, 110);

    public static FixedJoystick Build(RectTransform area)
    {
        var world = area.GameObject.World;
        JoystickArt.EnsureIn(world.Renderers.Sprites);
        var home = Rect("JoystickHome", area, HomeAnchor, RingSize);
        var root = Rect("Joystick", area, HomeAnchor, RingSize);
        var ring = root.GameObject.AddComponent<Image>();
        ring.Sprite = world.Renderers.Sprites.Get(JoystickArt.Ring);
        ring.RaycastTarget = false;
        var knob = Rect("Handle", root, new Vector2(0.5f, 0.5f), KnobSize);
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Sprite = world.Renderers.Sprites.Get(JoystickArt.Knob);
        knobImage.RaycastTarget = false;

        var joystick = root.GameObject.AddComponent<FixedJoystick>();
        joystick.Background = root;
        joystick.Handle = knob;
        joystick.rect = home;
        joystick.joyStick = root;
        var touch = area.GameObject.GetComponent<JoystickTouchArea>() ?? area.GameObject.AddComponent<JoystickTouchArea>();
        touch.Joystick = joystick;
        return joystick;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size) =>
        UiBuild.Rect(name, parent, anchor, anchor, size);
}
