/*
 * Tests the animator: poses from keyed tracks, events at set times, completion, looping, paused
 * time and the default state. Make builds a UI element with a Panel and an Animator that knows a
 * half-second state "Show". Tests play it, run the host for a while and compare the element's pose
 * with the events received. Events reach Panel's methods by name, unless the animator's handler
 * table has an entry for that name.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public class AnimatorTests
{
    private sealed class Panel : Behaviour
    {
        public readonly List<(string name, float time)> Calls = new();
        /// <summary>
        /// Found through the event's name, so renaming it breaks the states that refer to it. The
        /// game time is kept to check when the call came.
        /// </summary>
        public void EventHalf() => Calls.Add(("half", World.Current.Time.Time));
        public void EventEnd(string arg) => Calls.Add(("end:" + arg, World.Current.Time.Time));
    }

    private static (UiFixture ui, Animator anim, Panel panel, RectTransform rt) Make()
    {
        var ui = new UiFixture(1080, 1920);
        var rt = ui.Element("panel", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var panel = rt.GameObject.AddComponent<Panel>();
        var anim = rt.GameObject.AddComponent<Animator>();
        // The panel moves from -200 to 0 and grows from half to full size in 0.5 s, with one event
        // midway and one exactly at the end, where an animator that stopped too early would lose
        // it.
        anim.AddState(new AnimatorState("Show")
            .Track(StateProperty.PositionY, new StateKey(0, -200), new StateKey(0.5f, 0, KeyEase.OutBack))
            .Track(StateProperty.Scale, new StateKey(0, 0.5f), new StateKey(0.5f, 1f))
            .Event(0.25f, "EventHalf")
            .Event(0.5f, "EventEnd", "shown"));
        return (ui, anim, panel, rt);
    }

    [Fact]
    public void Events_fire_at_their_times_and_the_state_ends_on_its_last_pose()
    {
        var (ui, anim, panel, rt) = Make();
        var completed = new List<string>();
        anim.Completed += completed.Add;

        anim.Play("Show");
        // Play applies the first pose at once; no frame has run yet, so the panel can't flash at
        // its old place.
        Assert.Equal(-200f, rt.AnchoredPosition.Y);
        ui.Host.RunFor(1f);

        Assert.Equal(new[] { "half", "end:shown" }, panel.Calls.Select(c => c.name));
        // An event fires in the first frame at or after its time, so it may be late by one frame
        // of 1/60 s, plus a little for rounding.
        Assert.InRange(panel.Calls[0].time, 0.25f, 0.25f + 1 / 60f + 1e-4f);
        Assert.InRange(panel.Calls[1].time, 0.5f, 0.5f + 1 / 60f + 1e-4f);
        Assert.Equal(0f, rt.AnchoredPosition.Y, 3);
        Assert.Equal(1f, rt.LocalScale.X, 3);
        Assert.Equal(new[] { "Show" }, completed);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_first_pose_and_fires_the_events_again()
    {
        var (ui, anim, panel, rt) = Make();
        anim.Play("Show");
        // 0.4 s lies between the events at 0.25 and 0.5, so the first pass gives "half" but no
        // "end:shown".
        ui.Host.RunFor(0.4f);
        anim.Play("Show");
        Assert.Equal(-200f, rt.AnchoredPosition.Y);
        Assert.Equal(0f, anim.Time);
        ui.Host.RunFor(1f);
        Assert.Equal(new[] { "half", "half", "end:shown" }, panel.Calls.Select(c => c.name));
    }

    [Fact]
    public void A_handler_in_the_table_wins_and_an_unscaled_looping_state_runs_while_paused()
    {
        var (ui, anim, panel, _) = Make();
        var fromTable = 0;
        anim.Handlers["EventHalf"] = _ => fromTable++;
        // Length is set by hand because the state has no tracks whose last key could give it.
        anim.AddState(new AnimatorState("Pulse", loop: true) { Length = 0.2f }.Event(0.1f, "EventHalf"));
        var passes = 0;
        anim.Completed += _ => passes++;
        ui.World.Time.TimeScale = 0;

        anim.Play("Pulse");
        ui.Host.RunFor(1f);
        Assert.Equal(0, fromTable); // game time is frozen

        anim.UseUnscaledTime = true;
        ui.Host.RunFor(1f);
        // With a pass of 0.2 s the event falls at 0.1, 0.3, 0.5, 0.7 and 0.9, five times in one
        // second.
        Assert.InRange(fromTable, 5, 5);
        // The fifth pass ends right at 1.0 s, where rounding decides whether it is counted.
        Assert.InRange(passes, 4, 5);
        // The table's handler replaces the method of the same name; it does not run in addition to
        // it.
        Assert.Empty(panel.Calls);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void The_default_state_restarts_whenever_the_object_is_shown_again()
    {
        var (ui, anim, _, rt) = Make();
        anim.DefaultState = "Show";
        // The object was already active when DefaultState was set, so it is hidden and shown to
        // trigger the state.
        rt.GameObject.SetActive(false);
        rt.GameObject.SetActive(true);
        ui.Host.RunFor(1f);
        Assert.Equal(0f, rt.AnchoredPosition.Y, 3);

        rt.GameObject.SetActive(false);
        rt.GameObject.SetActive(true);
        // Checked without a frame in between: showing the object must itself apply the first pose,
        // not leave the final one from the last run.
        Assert.Equal(-200f, rt.AnchoredPosition.Y);
        Assert.Equal("Show", anim.CurrentState);
    }
}
