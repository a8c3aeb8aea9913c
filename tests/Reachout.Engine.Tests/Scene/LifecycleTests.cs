/*
 * Pins down when a Behaviour's callbacks run as objects are built, activated, disabled and
 * destroyed and as frames pass. Recorder writes its callbacks to a static log, and the tests drive
 * a HeadlessHost and compare that log with the expected order. NewHost puts a fresh list in place
 * along with each host, so a test calls it before it creates a Recorder. Clearing the list partway
 * leaves only the entries of the step under test.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so all Recorders of a test write to one list in call order. Tests that use it
        /// must not run at the same time; xUnit by default runs the tests of one class one after
        /// another.
        /// </summary>
        public static List<string> Log = new();
        /// <summary>
        /// Set only after AddComponent returns. A callback that ran earlier would log "?", so the
        /// tests create active Recorders inside World.Build or a registered builder, which hold
        /// Awake back until the delegate has finished.
        /// </summary>
        public string Id = "?";
        protected override void Awake() => Log.Add($"{Id}.Awake");
        protected override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected override void Start() => Log.Add($"{Id}.Start");
        protected internal override void FixedUpdate() => Log.Add($"{Id}.FixedUpdate");
        protected internal override void Update() => Log.Add($"{Id}.Update");
        protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
        protected internal override void OnApplicationFocus(bool f) => Log.Add($"{Id}.Focus({f})");
    }

    private sealed class Peer : Behaviour
    {
        public Recorder? SeenAtAwake;
        /// <summary>
        /// Looks upwards from the child while waking. The parent's Recorder is added after this
        /// Peer, so finding it proves that waking waited for the whole tree.
        /// </summary>
        protected override void Awake() => SeenAtAwake = GameObject.Transform.Parent!.GameObject.GetComponent<Recorder>();
    }

    private static (HeadlessHost host, List<string> log) NewHost()
    {
        // The expected logs count on one FixedUpdate per frame at this frame time.
        var host = new HeadlessHost(frameTime: 0.02f);
        var log = new List<string>();
        Recorder.Log = log;
        return (host, log);
    }

    [Fact]
    public void Callbacks_follow_the_documented_order_within_a_frame()
    {
        var (host, log) = NewHost();
        host.World.Build(() => new GameObject("a").AddComponent<Recorder>().Id = "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);
        log.Clear();
        host.Frame();
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, log);
    }

    [Fact]
    public void A_built_tree_wakes_after_it_is_whole_and_starts_before_its_first_update()
    {
        var (host, log) = NewHost();
        Peer? peer = null;
        host.World.Resources.Register("pair", () =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            peer = child.AddComponent<Peer>();
            root.AddComponent<Recorder>().Id = "root";
            Assert.Empty(log); // nothing wakes while the builder runs
            return root;
        });
        host.World.Resources.Instantiate("pair");
        Assert.NotNull(peer!.SeenAtAwake);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable" }, log);
        host.Frame();
        // Entries 0 and 1 come from Instantiate, so index 2 is the first thing the frame itself
        // logged.
        Assert.Equal("root.Start", log[2]);
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_and_a_parent_silences_its_subtree()
    {
        var (host, log) = NewHost();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // No World.Build is needed here: the inactive parent already holds Awake back, so the id
        // is set in time.
        child.AddComponent<Recorder>().Id = "c";
        host.Frames(3);
        Assert.Empty(log);

        parent.SetActive(true);
        // The postponed Awake runs inside SetActive, before any further frame.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, log);
        host.Frame();
        Assert.Contains("c.Update", log);

        log.Clear();
        parent.SetActive(false);
        host.Frame();
        // The one entry comes from SetActive, and the frame after it adds nothing. The child's own
        // flag stays true; only its state in the hierarchy changes with the parent.
        Assert.Equal(new[] { "c.OnDisable" }, log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_reference_then_reads_as_missing()
    {
        var (host, log) = NewHost();
        var go = new GameObject("d");
        Recorder rec = null!;
        host.World.Build(() => (rec = go.AddComponent<Recorder>()).Id = "d");
        host.Frame();
        log.Clear();

        EngineObject.Destroy(go);
        Assert.True(go != null); // still there until the frame ends
        host.Frame();
        // The variable still holds the object, as the ReferenceEquals check below relies on; it is
        // the engine's own `==` that reports a destroyed object as null.
        Assert.True(go == null);
        Assert.True(rec == null);
        Assert.False(go.IsAlive());
        // The object still gets a full round of updates in the frame in which it was marked, and
        // OnDisable comes before OnDestroy.
        Assert.Equal(new[] { "d.FixedUpdate", "d.Update", "d.LateUpdate", "d.OnDisable", "d.OnDestroy" }, log);
        Assert.DoesNotContain(host.World.Roots, t => ReferenceEquals(t.GameObject, go));
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_re_enabling_resumes_without_a_second_start()
    {
        var (host, log) = NewHost();
        Recorder rec = null!;
        host.World.Build(() => (rec = new GameObject("e").AddComponent<Recorder>()).Id = "e");
        // This frame uses up Start, so a Start in the last log would be a second one.
        host.Frame();
        rec.Enabled = false;
        log.Clear();
        host.Frame();
        Assert.Empty(log);
        rec.Enabled = true;
        host.Frame();
        Assert.Equal(new[] { "e.OnEnable", "e.FixedUpdate", "e.Update", "e.LateUpdate" }, log);
    }

    [Fact]
    public void Focus_reaches_every_active_behaviour()
    {
        var (host, log) = NewHost();
        var off = new GameObject("f2");
        host.World.Build(() =>
        {
            new GameObject("f1").AddComponent<Recorder>().Id = "f1";
            off.AddComponent<Recorder>().Id = "f2";
        });
        off.SetActive(false);
        // Deactivating f2 has just logged its OnDisable, which must not count as an answer to the
        // focus change.
        log.Clear();
        host.Focus(false);
        Assert.Equal(new[] { "f1.Focus(False)" }, log);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps()
    {
        var (host, log) = NewHost();
        host.World.Build(() => new GameObject("t").AddComponent<Recorder>().Id = "t");
        host.Frame();
        host.World.Time.TimeScale = 0;
        log.Clear();
        host.Frames(5);
        Assert.DoesNotContain("t.FixedUpdate", log);
        // Update keeps running once per frame at scale zero, five times in five frames; only the
        // fixed steps stop.
        Assert.Equal(5, log.Count(l => l == "t.Update"));
    }
}
