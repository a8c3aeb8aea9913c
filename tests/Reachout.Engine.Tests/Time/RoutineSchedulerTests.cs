/*
 * Checks when routines resume, by stepping a HeadlessHost with a chosen frame time, so that even
 * real-time waits are counted in frames. Each test starts routines on a Runner, advances the host,
 * and reads from a log, a counter or IsRunning how far they got. The second class covers
 * restarting an ended routine object with a DelayedCall, which must allocate nothing.
 */
using System.Collections;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;
using Xunit;

namespace Reachout.Engine.Tests.Time;

public class RoutineSchedulerTests
{
    /// <summary>
    /// Adds nothing to Behaviour; it only gives the routines an owner.
    /// </summary>
    private sealed class Runner : Behaviour { }

    /// <summary>
    /// Waits exactly once, so a log with id.begin but no id.end means that the wait is still
    /// running.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string id, object wait)
    {
        log.Add(id + ".begin");
        yield return wait;
        log.Add(id + ".end");
    }

    [Fact]
    public void Game_time_waits_stall_under_time_scale_zero_while_real_time_waits_finish()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "game", new WaitForSeconds(0.5f)));
        runner.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
        // Both waits are already under way when game time stops. The next second adds nothing to
        // the game wait but carries the real one past its 0.5 s.
        host.World.Time.TimeScale = 0;
        host.RunFor(1f);
        Assert.Contains("real.end", log);
        Assert.DoesNotContain("game.end", log);
        host.World.Time.TimeScale = 1;
        // None of the game wait passed during the stall, so it needs its full 0.5 s now; 0.6 s
        // leaves two frames to spare.
        host.RunFor(0.6f);
        Assert.Contains("game.end", log);
    }

    [Fact]
    public void Waits_keep_their_length_after_hours_with_the_window_open()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var runner = new GameObject("r").AddComponent<Runner>();
        // Ten hours in long frames, then ordinary 60 Hz frames.
        host.Frames(10 * 3600 * 4);
        // By now 144,000 frames have made 36,000 s. A float of that size moves in steps of about
        // 0.004 s, a quarter of one of these frames, so waits reckoned on a float clock could end
        // on the wrong frame.
        host.FrameTime = 1f / 60f;
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "game", new WaitForSeconds(0.1f)));
        runner.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.1f)));

        // Five frames make about 0.083 s, still short of 0.1 s.
        host.Frames(5);
        Assert.DoesNotContain("game.end", log);
        Assert.DoesNotContain("real.end", log);
        host.Frames(1); // six frames of a sixtieth: exactly the wait
        Assert.Contains("game.end", log);
        Assert.Contains("real.end", log);
    }

    [Fact]
    public void Next_frame_end_of_frame_and_nested_routines_resume_in_order()
    {
        var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer.1");
            yield return null;
            log.Add("outer.2");
            yield return Mark(log, "inner", WaitForEndOfFrame.Instance);
            log.Add("outer.3");
        }
        runner.StartCoroutine(Outer());
        // StartCoroutine runs the routine up to its first yield at once, before any frame.
        Assert.Equal(new[] { "outer.1" }, log);
        // One frame does all the rest: the null wait ends, the nested routine starts, its
        // end-of-frame wait ends in the same frame, and the outer routine goes on without waiting
        // for another.
        host.Frame();
        Assert.Equal(new[] { "outer.1", "outer.2", "inner.begin", "inner.end", "outer.3" }, log);
    }

    [Fact]
    public void Routines_end_with_their_object_and_when_it_is_deactivated()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        var ticks = new int[2];
        IEnumerator Tick(int i) { while (true) { ticks[i]++; yield return null; } }
        var ra = a.StartCoroutine(Tick(0));
        var rb = b.StartCoroutine(Tick(1));
        // Starting counts one and each frame one more, so both stand at 3 here. The destroyed
        // object gets one more tick, the deactivated one none.
        host.Frames(2);
        EngineObject.Destroy(a.GameObject);
        b.GameObject.SetActive(false);
        host.Frames(3);
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        Assert.Equal(4, ticks[0]); // a destroyed object lives to the end of its frame
        Assert.Equal(3, ticks[1]);
    }

    [Fact]
    public void A_routine_waiting_on_a_scene_load_resumes_when_it_is_done()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("next", () => { });
        var r = new GameObject("r");
        // The runner has to outlive the change of scene, or its routine would end with it and
        // never set done.
        r.DontDestroyOnLoad();
        var runner = r.AddComponent<Runner>();
        var done = false;
        IEnumerator Load()
        {
            yield return host.World.Scenes.LoadSceneAsync("next");
            done = true;
        }
        runner.StartCoroutine(Load());
        Assert.True(host.RunUntil(() => done, 1f));
    }
}

public class KeptRoutineTests
{
    private sealed class Runner : Behaviour { }

    [Fact]
    public void A_kept_delayed_call_restarted_on_its_ended_routine_runs_each_time_and_makes_nothing_new()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var runner = new GameObject("r").AddComponent<Runner>();
        var calls = 0;
        // Made once, outside the measured rounds: creating a delegate that captures a variable
        // allocates, which would spoil the zero below.
        Action count = () => calls++;
        var call = new DelayedCall(new WaitForSeconds(0.25f));
        // Gives a routine that belongs to the runner but is not running, so that even the first
        // start can take it over.
        var routine = runner.PrepareRoutine();
        Assert.False(routine.IsRunning);

        // The first round warms the scheduler's list; the next rounds must make nothing at all.
        routine = runner.StartCoroutine(call.Arm(count), routine);
        host.Frames(4);
        // Counts this thread only, so tests running on other threads do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 5; round++)
        {
            var again = runner.StartCoroutine(call.Arm(count), routine);
            Assert.Same(routine, again);
            Assert.True(routine.IsRunning);
            host.Frames(2);
            Assert.True(routine.IsRunning); // 0.2 s of 0.25 s
            host.Frames(2);
            Assert.False(routine.IsRunning);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up call and five rounds.
        Assert.Equal(6, calls);
    }

    [Fact]
    public void A_routine_still_running_or_of_another_behaviour_is_not_taken_again()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var runner = new GameObject("r").AddComponent<Runner>();
        var other = new GameObject("o").AddComponent<Runner>();
        var first = runner.StartCoroutine(new DelayedCall(new WaitForSeconds(1f)).Arm(() => { }));

        // The first routine is still waiting, so offering it for reuse must give a new one and
        // leave its wait alone.
        var whileRunning = runner.StartCoroutine(new DelayedCall(new WaitForSeconds(1f)).Arm(() => { }), first);
        // Eleven frames make 1.1 s, so the first routine has ended and only its different owner
        // stands in the way of reuse.
        host.Frames(11);
        var ofAnother = other.StartCoroutine(new DelayedCall(new WaitForSeconds(1f)).Arm(() => { }), first);

        Assert.NotSame(first, whileRunning);
        Assert.NotSame(first, ofAnother);
        Assert.False(first.IsRunning);
        Assert.Same(other, ofAnother.Owner);
    }
}
