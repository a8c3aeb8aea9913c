/*
 * Checks what counts as alive for an engine object: the reference is set and the object has not
 * been destroyed. One test lets a component watch its target being destroyed, and the other puts a
 * table of cases through `!= null` and both forms of IsAlive, which must agree. Destroy takes
 * effect at the end of the frame and DestroyImmediate at once. The helpers therefore mark an
 * object, its owner or its parent and hand the object back, and EndFrame runs the frame that
 * completes the destruction.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Scene;

public class LivenessTests
{
    /// <summary>Keeps a reference to another object and each frame reads it both ways.</summary>
    private sealed class Watcher : Behaviour
    {
        public GameObject? Target;
        public bool SeenByRawReference;
        public bool SeenAlive;
        public string? NameThroughConditionalAccess;

        protected internal override void Update()
        {
            // `is not null` and `?.` test the bare reference and pass over the engine's `==`
            // operator, so they cannot notice destruction.
            SeenByRawReference = Target is not null;
            NameThroughConditionalAccess = Target?.Name;
            SeenAlive = Target.IsAlive();
        }
    }

    [Fact]
    public void A_destroyed_target_reads_as_not_alive_where_the_raw_reference_still_reads_as_there()
    {
        var host = new HeadlessHost();
        var target = new GameObject("target");
        Watcher watcher = null!;
        host.World.Build(() => watcher = new GameObject("watcher").AddComponent<Watcher>());
        watcher.Target = target;
        host.Frame();
        Assert.True(watcher.SeenAlive);

        EngineObject.Destroy(target);
        // The target goes only when this frame ends, after the watcher's Update, so the watcher
        // needs a second frame to see it gone.
        host.Frame();
        host.Frame();

        Assert.False(watcher.SeenAlive);
        Assert.True(target == null);
        // The raw reference is still set, so `is null` and `?.` take a destroyed object for a live one.
        Assert.True(watcher.SeenByRawReference);
        Assert.Equal("target", watcher.NameThroughConditionalAccess);
    }

    /// <summary>
    /// The table holds functions instead of objects because a GameObject needs a host first; the
    /// test creates the host and then calls the function with it.
    /// </summary>
    public static TheoryData<string, Func<HeadlessHost, EngineObject?>, bool> Cases => new()
    {
        { "null", _ => null, false },
        { "a live object", _ => new GameObject("live"), true },
        { "destroyed, before the frame ends", _ => Destroyed(new GameObject("pending")), true },
        { "destroyed, after the frame ended", h => EndFrame(h, Destroyed(new GameObject("gone"))), false },
        { "destroyed at once", _ => DestroyedNow(new GameObject("now")), false },
        { "a component of a destroyed object", h => EndFrame(h, DestroyOwner(NewWatcher(h))), false },
        { "a child of a destroyed parent", h => EndFrame(h, DestroyParent(new GameObject("child"))), false },
        { "a destroyed component on a live object", h => EndFrame(h, Destroyed(NewWatcher(h))), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Alive_means_set_and_not_destroyed(string what, Func<HeadlessHost, EngineObject?> make, bool alive)
    {
        var o = make(new HeadlessHost());
        Assert.True(alive == o.IsAlive(), what);
        Assert.Equal(alive, o != null);
        Assert.Equal(alive, o.IsAlive(out var held));
        // The out value is the object when it is alive and null otherwise, so a destroyed object
        // is not handed on.
        Assert.Equal(alive ? o : null, held);
    }

    private static Watcher NewWatcher(HeadlessHost host)
    {
        // Returns the component, not its holder, so a case can destroy either one separately.
        Watcher w = null!;
        host.World.Build(() => w = new GameObject("holder").AddComponent<Watcher>());
        return w;
    }

    private static T Destroyed<T>(T o) where T : EngineObject
    {
        EngineObject.Destroy(o);
        return o;
    }

    private static T DestroyedNow<T>(T o) where T : EngineObject
    {
        EngineObject.DestroyImmediate(o);
        return o;
    }

    private static T DestroyOwner<T>(T c) where T : Component
    {
        EngineObject.Destroy(c.GameObject);
        return c;
    }

    private static GameObject DestroyParent(GameObject child)
    {
        // Only the parent is marked. The child must go with it, though Destroy is not called on
        // the child.
        var parent = new GameObject("parent");
        child.Transform.SetParent(parent.Transform);
        EngineObject.Destroy(parent);
        return child;
    }

    /// <summary>
    /// Arguments are evaluated before the call, so `o` has already been created and marked when the
    /// frame runs.
    /// </summary>
    private static T EndFrame<T>(HeadlessHost host, T o)
    {
        host.Frame();
        return o;
    }
}
