/*
 * Drives the on-screen joystick with simulated touches and checks what reaches the hand, the face
 * and the hints. Each test builds a small level from JSON with Play, then uses Press, DragBy and
 * Release, whose positions are in world units. A press records where the hand stands, and the drag
 * since that press is added to it to give the hand's target. The target object sits at (2.5, 3),
 * out of the way of these drags, so no catch interferes.
 */
using System.Numerics;
using Reachout.Engine.Audio;
using Reachout.Engine.Kits.Joystick;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

public sealed class FixedJoystickTests : HandTestBase
{
    private static Vector2 ScreenCentre(Engine.UI.RectTransform rt) => JoystickBase.ScreenCentre(rt);

    [Fact]
    public void A_touch_without_a_move_leaves_the_hand_and_shows_the_stretch_until_release()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)));
        var stretch = new AudioClip("stretch", 8000, new float[8]);
        Music.soundHandStretch = stretch;
        var device = new RecordingAudioDevice(World.Time);
        World.Audio = device;
        var hand0 = HandAt;

        Press(new Vector2(1, -1));

        Assert.True(Joystick.isUpMouse);
        Assert.Equal("khochiu", Character.saFace.CurrentAnimationName);
        Assert.Contains(device.Events, e => e.Kind == AudioEventKind.PlayOneShot && e.Clip == "stretch");
        AssertNear(ToScreen(new Vector2(1, -1)), ScreenCentre(Joystick.joyStick!), 0.01f);
        AssertNear(new Vector2(1, -1), new Vector2(Hand.pivot!.Position.X, Hand.pivot.Position.Y));
        // The hand's position at the press is kept as the base for later drags. With no drag the
        // offset is zero, so the hand must still be there 20 frames on.
        Assert.Equal(hand0, Joystick.distanceHand);
        Host.Frames(20);
        Assert.Equal(hand0, HandAt);

        Release();

        Assert.False(Joystick.isUpMouse);
        Assert.Equal("default_1", Character.saFace.CurrentAnimationName);
        Assert.Equal(Vector2.Zero, Joystick.Input);
        AssertNear(ScreenCentre(Joystick.rect!), ScreenCentre(Joystick.joyStick!), 0.01f);
    }

    [Fact]
    public void A_drag_of_one_unit_moves_the_hands_target_and_the_hand_one_unit()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)));
        var hand0 = HandAt;

        Press(new Vector2(0, -1));
        DragBy(new Vector2(1, 0));

        AssertNear(new Vector2(1, 0), Joystick.direction);
        // The target is the hand's position at the press plus the drag: one unit to the right of
        // hand0. The next check shows that the hand has arrived there too.
        AssertNear(hand0 + new Vector2(1, 0), new Vector2(Hand.posEnd.X, Hand.posEnd.Y));
        AssertNear(hand0 + new Vector2(1, 0), HandAt);
        Assert.Equal(0f, Hand.pivot!.Rotation, 1f);
    }

    [Fact]
    public void In_horizontal_only_mode_a_vertical_drag_leaves_the_hand_but_a_slanted_one_is_followed_fully()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)));
        Joystick.AxisOptions = AxisOptions.Horizontal;
        var hand0 = HandAt;
        Press(new Vector2(0, -1));

        DragBy(new Vector2(0, 1));
        Assert.Equal(Vector2.Zero, Joystick.Input);
        Assert.Equal(hand0, HandAt);

        // Drags add up from the press, so the finger is now at (1, 1) from where it went down. As
        // soon as there is horizontal input the whole offset counts, including the vertical unit
        // ignored before.
        DragBy(new Vector2(1, 0));
        AssertNear(hand0 + new Vector2(1, 1), HandAt);
    }

    [Fact]
    public void After_a_loss_touches_are_ignored_and_a_late_release_leaves_the_joystick_held()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)));
        Press(new Vector2(0, -1));
        Game.LoseFunc(null, Vector3.Zero);
        Host.Frame();

        // The loss has already shut the joystick off, so this release is not handled and isUpMouse
        // keeps its held value.
        Release();
        Assert.True(Joystick.isUpMouse);
        // Taken after the loss, so the comparison covers just the new press and drag.
        var hand0 = HandAt;
        Press(new Vector2(1, -1));
        DragBy(new Vector2(1, 0));
        Assert.Equal(hand0, HandAt);
        Assert.Equal("daudon", Character.saFace.CurrentAnimationName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_the_first_levels_the_first_touch_hides_the_hint(bool tutorialPointer)
    {
        var json = Level(Target("WinObj3", 2.5f, 3));
        // Splices a tutorial entry in front of the hint entry. Without it Level.tut may be null,
        // which is why the checks below guard against that.
        if (tutorialPointer) json = json.Replace("\"hint\"", "\"tutorial\": { \"position\": [0.3, -3.5] }, \"hint\"");
        Play(json, tut: 0);
        Assert.True(Level.hint!.GameObject.ActiveSelf);
        Assert.Equal(tutorialPointer, Level.tut != null && Level.tut!.ActiveSelf);

        Press(new Vector2(0, -1));
        DragBy(new Vector2(0, 0.5f));

        Assert.False(Level.hint.GameObject.ActiveSelf);
        if (tutorialPointer) Assert.False(Level.tut!.ActiveSelf);
        Assert.True(Joystick.isUpMouse);
        // The hand starts at y = -4 and is dragged up by 0.5; 0.4 leaves a margin. The touch that
        // hides the hint must also steer the hand.
        Assert.True(HandAt.Y > -4 + 0.4f);
    }

    [Fact]
    public void Dragging_up_turns_the_pointer_up_with_the_hands_offset()
    {
        Play(Level(Target("WinObj3", 2.5f, 3)).Replace("\"pointStart\": [0, -4],", "\"pointStart\": [0, -4], \"hand\": { \"rotationOffset\": -90 },"));

        Press(new Vector2(0, -1));
        DragBy(new Vector2(0, 1));

        // Up is 90 degrees from the positive x axis, and the offset of -90 brings the pointer to
        // 90 - 90 = 0.
        Assert.Equal(0f, Hand.pivot!.Rotation, 1f);
    }
}
