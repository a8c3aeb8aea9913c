/*
 * Plays clips on a small two-bone puppet in a headless host and checks the poses, sprites, tints
 * and completion events that result. The constructor builds the rig, three clips and a second
 * skin, then records each completed clip's name in a list. Tests set a clip, let the host run
 * frames and read the child objects back. Expected rotations are written as the arm's setup angle
 * of 10 plus the keyed value, because clip keys are offsets from the setup pose.
 */
using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    // Frames of 1/8 s add up exactly, so pass ends land on frame boundaries.
    private readonly HeadlessHost _host = new(frameTime: 0.125f);
    private readonly SkeletonAnimation _sa;
    private readonly List<string> _completed = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when sprites are
    /// registered and the puppet is created. xUnit runs it again for each case, so clips and
    /// recorded names do not carry over.
    /// </summary>
    public SkeletonAnimationTests()
    {
        foreach (var name in new[] { "body", "body_red", "eye_open", "eye_shut", "eye_open_red" }) Register(name);
        var data = new SkeletonData("puppet");
        data.AddBone("root", null, Vector2.Zero);
        // The setup angle is not zero, so a clip that replaced the angle instead of adding to it
        // would fail the rotation checks.
        data.AddBone("arm", "root", new Vector2(1, 0), rotation: 10);
        data.AddSlot("body", "root", "body");
        data.AddSlot("eye", "arm", "eye_open", new Color(1, 1, 1, 0.5f));
        // The red skin has no entry for eye_shut, and the skin test relies on that gap to see the
        // fallback.
        data.AddSkin("red").SetAttachment("body", "body", "body_red").SetAttachment("eye", "eye_open", "eye_open_red");
        // Halfway through, at 0.5 s, this gives the arm +45 degrees, the root a lift of 1, the
        // shut eye and a mid-grey tint.
        data.AddClip("wave", 1f)
            .Rotate("arm", Keyframe.At(0, 0), Keyframe.At(1, 90))
            .Translate("root", Keyframe.At(0, 0, 0), Keyframe.At(1, 0, 2, Ease.InOutSine))
            .Attach("eye", Keyframe.Show(0, "eye_open"), Keyframe.Show(0.5f, "eye_shut"))
            .Tint("eye", Keyframe.At(0, Color.White), Keyframe.At(1, Color.Black));
        // Only the arm is keyed here, which lets a test see what happens to bones and slots that
        // the previous clip had moved.
        data.AddClip("nod", 0.5f).Rotate("arm", Keyframe.At(0, 0), Keyframe.At(0.5f, -40));
        // A null attachment name is the key that hides the slot.
        data.AddClip("hide", 0.25f).Attach("eye", Keyframe.Show(0, null));

        _sa = new GameObject("puppet").AddComponent<SkeletonAnimation>();
        _sa.Initialize(data);
        // Subscribed before any listener a test adds, so the name is recorded before such a
        // listener switches clips.
        _sa.AnimationState.Complete += e => _completed.Add(e.AnimationName);
    }

    /// <summary>
    /// The tests compare sprites by name only, so one ellipse shape serves them all.
    /// </summary>
    private void Register(string name) => _host.World.Renderers.Sprites.Register(
        new Sprite(name, Vector2.One, [new EllipseShape { Center = new(0.5f, 0.5f), Radii = new(0.5f, 0.5f) }]));

    private Transform Arm => _sa.FindBoneObject("arm")!;

    private SpriteRenderer Eye => _sa.FindSlotRenderer("eye")!;

    [Fact]
    public void Bones_and_slots_are_child_objects_showing_the_setup_pose()
    {
        // The root bone hangs directly under the component's own object, and a slot hangs under
        // its bone, so moving a bone carries its sprites along.
        Assert.Same(_sa.Transform, _sa.FindBoneObject("root")!.Parent);
        Assert.Same(Arm, Eye.Transform.Parent);
        Assert.Equal(10, Arm.LocalRotation);
        Assert.Equal(new Vector3(1, 0, 0), Arm.LocalPosition);
        Assert.Equal("eye_open", Eye.Sprite!.Name);
        Assert.Equal(0.5f, Eye.Color.A);
        // Later slots draw nearer the camera.
        Assert.True(Eye.Transform.Position.Z < _sa.FindSlotRenderer("body")!.Transform.Position.Z);
    }

    [Fact]
    public void A_looping_clip_reports_every_pass_and_keys_ease_between_values()
    {
        _sa.SetAnimation("wave", true);
        Assert.Equal("wave", _sa.CurrentAnimationName);
        _host.RunFor(0.5f);
        Assert.Equal(10 + 45, Arm.LocalRotation, 3);
        Assert.Equal(1f, _sa.FindBoneObject("root")!.LocalPosition.Y, 3); // in-out sine is halfway at the middle
        Assert.Equal("eye_shut", Eye.Sprite!.Name);
        Assert.Equal(0.5f, Eye.Color.R, 3);
        Assert.Empty(_completed);

        _host.RunFor(2.0f);
        // The clock is now at 2.5 s, so passes ended at 1 s and 2 s and the third is still open.
        Assert.Equal(["wave", "wave"], _completed);
        Assert.Equal(2, _sa.AnimationState.GetCurrent(0)!.CompletedPasses);
        Assert.Equal(10 + 45, Arm.LocalRotation, 3); // 2.5 s: halfway through the third pass
    }

    [Fact]
    public void A_clip_that_does_not_loop_reports_once_and_holds_its_last_frame()
    {
        // The run lasts four times the clip's 0.5 s, so a second report or a drift from the last
        // key would show.
        _sa.SetAnimation("nod", false);
        _host.RunFor(2f);
        Assert.Equal(["nod"], _completed);
        Assert.Equal(10 - 40, Arm.LocalRotation, 3);
        // A finished clip stays current until another is set.
        Assert.Equal("nod", _sa.CurrentAnimationName);
    }

    [Fact]
    public void A_listener_can_chain_the_next_clip_from_the_completion()
    {
        _sa.AnimationState.Complete += e => { if (e.AnimationName == "nod") _sa.SetAnimation("wave", true); };
        _sa.SetAnimation("nod", false);
        // Ten frames in all: four finish nod and six play wave, which puts the arm at 90 * 0.75 =
        // 67.5 degrees above setup.
        _host.RunFor(1.25f); // nod ends at 0.5 s, then 0.75 s of wave
        Assert.Equal(["nod"], _completed);
        Assert.Equal("wave", _sa.CurrentAnimationName);
        Assert.Equal(10 + 67.5f, Arm.LocalRotation, 3);
    }

    [Fact]
    public void A_looping_clip_whose_listener_sets_clips_twice_stops_reporting_the_old_clip_and_sets_make_nothing_new()
    {
        // Two sets in one completion hand the state back the very entry it was reporting.
        _sa.AnimationState.Complete += e =>
        {
            // The listener hears wave and hide complete as well, so without this guard it would
            // restart clips on each of those too.
            if (e.AnimationName != "nod") return;
            _sa.SetAnimation("hide", true);
            _sa.SetAnimation("wave", true);
        };
        _sa.SetAnimation("nod", true);
        _host.RunFor(0.5f);
        // One entry only: although nod was looping, replacing it inside its own completion must
        // end its reports.
        Assert.Equal(["nod"], _completed);
        Assert.Equal("wave", _sa.CurrentAnimationName);

        // The sets above have already warmed the state up, so switching between known clips ten
        // more times must cost no managed memory on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _sa.SetAnimation(i % 2 == 0 ? "wave" : "hide", true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Unkeyed_bones_and_slots_hold_the_setup_pose_and_a_reset_restores_it()
    {
        _sa.SetAnimation("wave", true);
        _host.RunFor(0.75f);
        _sa.SetAnimation("nod", true);
        // One frame is needed for nod to be applied. It turns the arm by -40 * 0.125 / 0.5 = -10
        // degrees, which the reset below has to undo.
        _host.Frame();
        // "nod" keys only the arm: the root's lift and the eye's tint and attachment are back to setup.
        Assert.Equal(Vector3.Zero, _sa.FindBoneObject("root")!.LocalPosition);
        Assert.Equal("eye_open", Eye.Sprite!.Name);

        _sa.SetToSetupPose();
        Assert.Equal(10, Arm.LocalRotation);
        Assert.Equal(0.5f, Eye.Color.A);
    }

    [Fact]
    public void Skins_swap_sprites_and_fall_back_to_the_default_skin()
    {
        _sa.SetAnimation("wave", true);
        // No frame runs between this and the next two checks, so a skin change must reach the
        // renderers at once.
        _sa.Skin = "red";
        Assert.Equal("body_red", _sa.FindSlotRenderer("body")!.Sprite!.Name);
        Assert.Equal("eye_open_red", Eye.Sprite!.Name);
        _host.RunFor(0.5f);
        Assert.Equal("eye_shut", Eye.Sprite!.Name); // "red" has no shut eye
        _sa.SetSkin(SkeletonData.DefaultSkinName);
        Assert.Equal("body", _sa.FindSlotRenderer("body")!.Sprite!.Name);

        var e = Assert.Throws<ArgumentException>(() => _sa.SetSkin("blue"));
        Assert.Contains("\"blue\"", e.Message);
        // A refused skin leaves the current one in place.
        Assert.Equal(SkeletonData.DefaultSkinName, _sa.Skin);
    }

    [Fact]
    public void A_hidden_attachment_hides_its_renderer_and_unknown_names_are_refused()
    {
        _sa.SetAnimation("hide", false);
        _host.Frame();
        Assert.False(Eye.IsVisible);
        Assert.Contains("\"jump\"", Assert.Throws<ArgumentException>(() => _sa.SetAnimation("jump", true)).Message);
        // Only the track index is wrong here, since wave is a known clip.
        Assert.Throws<ArgumentOutOfRangeException>(() => _sa.AnimationState.SetAnimation(1, "wave", true));
        // Neither refused call may disturb the clip that is playing.
        Assert.Equal("hide", _sa.CurrentAnimationName);
    }

    /// <summary>
    /// Clip time is scale times seconds: 0.5 * 0.5 = 0.25 s gives 22.5 degrees, 2 * 0.25 = 0.5 s
    /// gives 45, and a scale of 0 stays at the first key.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10 + 22.5f)]
    [InlineData(2f, 0.25f, 10 + 45f)]
    [InlineData(0f, 1f, 10f)]
    public void Time_scale_speeds_and_freezes_play(float scale, float seconds, float rotation)
    {
        _sa.SetAnimation("wave", true);
        _sa.AnimationState.TimeScale = scale;
        _host.RunFor(seconds);
        Assert.Equal(rotation, Arm.LocalRotation, 3);
    }

    [Fact]
    public void An_owner_can_drive_it_with_its_own_time()
    {
        _sa.AutoUpdate = false;
        _sa.SetAnimation("wave", true);
        _host.RunFor(1f);
        Assert.Equal(10, Arm.LocalRotation, 3);
        // The second the host ran is not saved up: play starts from 0, so 0.25 s gives 22.5
        // degrees.
        _sa.Update(0.25f);
        Assert.Equal(10 + 22.5f, Arm.LocalRotation, 3);
    }
}
