/*
 * Plays a real level and checks how the character's body, face and idea bubble move from one
 * animation to the next. Most tests call Start, act on Character, then let Host run game time
 * until the expected animation or panel appears. A result goes through two timed steps: the finish
 * animation gives way to its loop, and the result panel follows a second after that. The last test
 * builds its own character by hand, so it has to call Dress and OnStart itself.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art.character;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class CharControllerTests : LevelTestBase
{
    /// <summary>
    /// Level indices count from zero, so 4 is the fifth level. The saved tut value is set before
    /// the level starts.
    /// </summary>
    private void Start() => StartLevel(4, s => s.tut = 3);

    [Theory]
    [InlineData("finishToWin", "win", true)]
    [InlineData("finishToLose1", "lose1", false)]
    [InlineData("finishToLose2", "lose2", false)]
    public void A_result_animation_hands_over_to_its_loop_and_a_second_later_to_the_result_panel(string result, string after, bool win)
    {
        Start();
        var effect = new GameObject("effect");
        // OnStart is the only call between this assignment and the check below, so finding the
        // object inactive shows that OnStart switches it off. Result then turns it on again for
        // the two losses and leaves it off for the win.
        Character.effectAfterLose = effect;
        Character.OnStart(); // a second start must not double the listeners
        Assert.False(effect.ActiveSelf);
        // Moves the body away from its starting place, so that the position check after Result can
        // tell a reset from a body that never moved.
        Character.sa.Transform.Position = new Vector3(0.3f, -4.5f, 0);

        Character.Result(result, false);
        Assert.Equal(result, Character.sa.CurrentAnimationName);
        Assert.Equal(new Vector3(0, -4.8f, 0), Character.sa.Transform.Position); // back where it stood at the start
        Assert.Equal(!win, effect.ActiveSelf);

        var duration = Character.sa.Data!.FindClip(result)!.Duration;
        var untilLoop = SecondsUntil(() => Character.sa.CurrentAnimationName == after);
        // The loop may begin only once the finish clip has played through. The millisecond below
        // absorbs rounding, and the 0.02 s above leaves room for the frame that notices the end.
        Assert.InRange(untilLoop, duration - 0.001f, duration + 0.02f);
        Assert.True(Character.sa.AnimationState.GetCurrent(0)!.Loop);
        Assert.Equal(-0.1f, Character.sa.Transform.LocalPosition.Z);
        Assert.False(Game.CheckResultPanel());

        // Time is counted from the moment the loop began, because the earlier wait stopped there.
        // That makes the expected delay one second, whatever the length of the finish clip.
        var untilPanel = SecondsUntil(Game.CheckResultPanel);
        Assert.InRange(untilPanel, 1f - 0.001f, 1f + 0.04f);
        Assert.Equal(win ? "WinPanel_anim" : "LoseAnim", Game.resultPanel!.OpenedWith);
        Host.RunFor(3f); // the loop keeps reporting passes; none of them asks again
        Assert.Equal(win ? 1 : 0, Events.Count(e => e == "AF_LEVEL_ACHIEVED"));
    }

    [Fact]
    public void Any_other_animation_on_the_body_ends_without_a_result()
    {
        Start();
        // This is the loop's own name rather than one of the finish names, so no result is due.
        // Four seconds is well past the one-second delay that would have brought the panel up.
        Character.Result("lose1", false);
        Host.RunFor(4f);
        Assert.Equal("lose1", Character.sa.CurrentAnimationName);
        Assert.False(Game.CheckResultPanel());
        // A name without a clip must leave the running animation alone.
        Character.PlayAnim("no such animation", true);
        Assert.Equal("lose1", Character.sa.CurrentAnimationName);
    }

    [Theory]
    [InlineData(true, "khochiu", false)]
    [InlineData(false, "default_3", true)]
    public void A_lick_hands_over_to_the_strain_while_held_else_to_the_default_face(bool held, string next, bool loops)
    {
        Start();
        // The default face is picked by number: 3 gives default_3. The level starts with
        // default_1, so the expected name can't be a leftover from the start.
        Character.nameFaceDefault = 3;
        var joystick = FixedJoystick.instance ?? new GameObject("joystick").AddComponent<FixedJoystick>();
        FixedJoystick.instance = joystick;
        // Despite its name, isUpMouse is true while the finger is down, so it can take the value
        // of held directly.
        joystick.isUpMouse = held;

        Character.PlayAnimFace("liemmep", true);
        SecondsUntil(() => Character.saFace.CurrentAnimationName != "liemmep", 3);
        Assert.Equal(next, Character.saFace.CurrentAnimationName);
        Assert.Equal(loops, Character.saFace.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void The_skin_in_use_dresses_body_and_face_and_a_new_pick_redresses_them()
    {
        Start();
        Assert.Equal("skin0", Character.sa.Skin);
        Save.currentHand = 2;
        // Changing the saved number does not dress the character by itself; SetHand applies it,
        // here turning skin0 into skin2 on both body and face.
        Game.SetHand();
        Assert.Equal("skin2", Character.sa.Skin);
        Assert.Equal("skin2", Character.saFace.Skin);
        Assert.Equal("char/skin2/body", Character.sa.FindSlotRenderer("body")!.Sprite!.Name);
        Assert.Equal("char/skin2/cheek", Character.saFace.FindSlotRenderer("cheekL")!.Sprite!.Name);
        // The eyes come from the shared face folder, so a change of skin must not replace them as
        // it does the cheeks.
        Assert.Equal("char/face/eye_open", Character.saFace.FindSlotRenderer("eyeL")!.Sprite!.Name);
    }

    [Fact]
    public void Every_animation_the_level_asks_for_exists_and_the_face_blinks()
    {
        Start();
        foreach (var name in new[] { "idle", "finishToWin", "finishToLose1", "finishToLose2", "win", "lose1", "lose2" })
            Assert.True(Character.sa.AnimationState.HasAnimation(name), name);
        foreach (var name in new[] { "khochiu", "vui", "liemmep", "tucgian", "daudon", "default_1", "default_6" })
            Assert.True(Character.saFace.AnimationState.HasAnimation(name), name);

        Assert.Equal("idle", Character.sa.CurrentAnimationName);
        Assert.Equal("default_1", Character.saFace.CurrentAnimationName);
        var eye = Character.saFace.FindSlotRenderer("eyeL")!;
        // The closed eye has to be awaited first: the eyes start open, so a wait for the open
        // sprite alone would succeed without a blink.
        Assert.True(Host.RunUntil(() => eye.Sprite!.Name == "char/face/eye_closed", 4f), "the eyes never close");
        Assert.True(Host.RunUntil(() => eye.Sprite!.Name == "char/face/eye_open", 0.5f), "the eyes stay closed");
    }

    [Fact]
    public void The_idea_bubble_closes_on_the_catch_and_hides_with_the_result()
    {
        Start();
        var root = new GameObject("Character");
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform, false);
        var face = new GameObject("face");
        face.Transform.SetParent(body.Transform, false);
        var idea = new GameObject("CanvasIdea");
        idea.Transform.SetParent(root.Transform, false);
        var character = root.AddComponent<CharController>();
        // Dress hands over the body, face and bubble objects before OnStart, after which animIdea
        // must be the bubble's own Animator in its idle state.
        character.Dress(body, face, idea, 6);
        character.OnStart();
        Assert.Same(idea.GetComponent<Animator>(), character.animIdea);
        Assert.Equal(IdeaBubbleArt.IdleState, character.animIdea!.CurrentState);

        character.PlayCloseIdea();
        Assert.Equal("canvasideaclose", character.animIdea.CurrentState);
        // Half a second is enough for the closing animation to shrink the bubble to zero width.
        // Result then has to deactivate the object as well.
        Host.RunFor(0.5f);
        Assert.Equal(0f, idea.Transform.LocalScale.X, 3);

        character.Result("finishToWin", false);
        Assert.False(idea.ActiveSelf);
    }
}
