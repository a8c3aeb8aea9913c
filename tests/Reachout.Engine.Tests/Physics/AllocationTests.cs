/*
 * Checks that physics steps and queries stop allocating once warm, and that scaling, hiding and
 * moving colliders still gives right contacts. The allocation tests share one pattern: a local
 * Frame function changes the scene and steps the host, a first batch of frames lets buffers grow,
 * and a second batch is measured with the thread's allocation counter. The later checks in those
 * tests make sure that the measured work really produced contacts. PhysicsScene supplies the
 * world, the colliders and the probes that count contacts.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Xunit;

namespace Reachout.Engine.Tests.Physics;

public class AllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // with nothing dynamic the library does not step
    public void Warm_steps_with_moving_contacts_and_queries_allocate_nothing(bool withDynamicBody)
    {
        var s = new PhysicsScene();
        var movers = new List<Collider2D>();
        for (var i = 0; i < 20; i++)
        {
            s.Add<BoxCollider2D>($"wall{i}", new Vector2(i, 0), trigger: i % 2 == 0);
            movers.Add(s.Add<CircleCollider2D>($"hand{i}", new Vector2(i, 1), body: RigidbodyType2D.Kinematic));
        }
        if (withDynamicBody) s.Add<CircleCollider2D>("ball", new Vector2(0, 5), body: RigidbodyType2D.Dynamic);
        // Both lists are reused in every frame, so their growth falls into the warm-up and is not
        // measured.
        var hits = new List<RaycastHit2D>();
        var found = new List<Collider2D>();

        void Frame(int f)
        {
            // Movers sweep down through the walls and back, so pairs start and end all the time.
            var y = 1.2f * MathF.Sin(f * 0.15f);
            for (var i = 0; i < movers.Count; i++) PhysicsScene.MoveTo(movers[i], i, y);
            s.Host.Frame();
            s.Physics.Raycast(new Vector2(-1, 0), Vector2.UnitX, 30f);
            s.Physics.RaycastAll(new Vector2(-1, 0.2f), Vector2.UnitX, hits, 30f);
            s.Physics.OverlapCircleAll(new Vector2(5, 0), 2f, found);
            s.Physics.OverlapPoint(new Vector2(3, 0));
            movers[0].ClosestPoint(new Vector2(-5, -5));
        }

        for (var f = 0; f < 300; f++) Frame(f);
        // The counter covers this thread only, and the difference is taken before the assert so
        // that the assert's own allocations stay out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 300; f < 600; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
    [Theory]
    [InlineData("box", null)]
    [InlineData("box", RigidbodyType2D.Kinematic)]
    [InlineData("circle", null)]
    [InlineData("circle", RigidbodyType2D.Kinematic)]
    public void A_collider_scaled_every_step_allocates_nothing_once_warm_and_touches_at_its_new_size(string shape, RigidbodyType2D? body)
    {
        var s = new PhysicsScene();
        Collider2D bar = shape == "box"
            ? s.Add<BoxCollider2D>("bar", Vector2.Zero, body: body, trigger: true)
            : s.Add<CircleCollider2D>("bar", Vector2.Zero, body: body, trigger: true);
        // The hand stands 1.5 from the centre: inside once the shape is 4 wide, outside at 1 wide.
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(1.5f, 0), body: RigidbodyType2D.Kinematic);
        hand.Radius = 0.1f;
        var probe = s.Probe(hand);
        // With recording off the probe still counts enters and exits but writes no log entries,
        // which would add to the measured bytes.
        probe.Recording = false;

        void Frame(int f)
        {
            // The scale swings between 1 and 4 in about 63 frames. The hand's near edge is at 1.4,
            // so contact begins near scale 2.8, and 600 frames give about ten enters.
            var scale = 2.5f + 1.5f * MathF.Sin(f * 0.1f);
            bar.Transform.LocalScale = new Vector3(scale, scale, 1f);
            s.Host.Frame();
        }

        for (var f = 0; f < 300; f++) Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 300; f < 600; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(probe.Enters, 5, 100); // it grew over the hand and shrank off it, again and again
        // Every exit needs an enter before it, so exits may trail by one at most, when the run
        // ends in contact.
        Assert.InRange(probe.Exits, probe.Enters - 1, probe.Enters);

        bar.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        s.Host.Frame();
        Assert.False(hand.IsTouching(bar));
        Assert.False(bar.OverlapPoint(new Vector2(1.5f, 0)));
        bar.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        s.Host.Frame();
        Assert.True(hand.IsTouching(bar));
        Assert.True(bar.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.Equal(new Vector2(1.9f, 0), bar.ClosestPoint(new Vector2(1.9f, 0))); // inside: the point itself
        // At scale 4 the half width is 2, for the box and the circle alike.
        Assert.Equal(2f, bar.ClosestPoint(new Vector2(5f, 0)).X, 3);
    }

    [Fact]
    public void A_dynamic_box_scaled_in_place_takes_the_mass_of_its_new_size()
    {
        var s = new PhysicsScene();
        // Without gravity the crate stays where it is, so only its scale changes.
        s.Physics.Gravity = Vector2.Zero;
        var box = s.Add<BoxCollider2D>("crate", Vector2.Zero, body: RigidbodyType2D.Dynamic);
        s.Host.Frame();
        var rb = box.AttachedRigidbody!;
        Assert.Equal(1f, rb.Mass, 3);
        box.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        s.Host.Frame();
        // The mass follows the area: 1 x 1 gave 1, so 2 x 3 gives 6.
        Assert.Equal(6f, rb.Mass, 3);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_collider_hidden_and_shown_again_allocates_nothing_once_warm_and_touches_when_shown(RigidbodyType2D? body)
    {
        var s = new PhysicsScene();
        var shot = s.Add<CircleCollider2D>("shot", Vector2.Zero, body: body, trigger: true);
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(0.3f, 0), body: RigidbodyType2D.Kinematic);
        var probe = s.Probe(hand);
        probe.Recording = false;

        void Frame(int f)
        {
            // The first toggle, at frame 0, hides the shot. Forty toggles in 400 frames make
            // twenty showings, the last at frame 390, so the shot is visible when the loops end.
            if (f % 10 == 0) shot.GameObject.SetActive(!shot.GameObject.ActiveSelf);
            s.Host.Frame();
        }

        for (var f = 0; f < 200; f++) Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 200; f < 400; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.InRange(probe.Enters, 15, 25); // each showing touches the hand
        probe.Recording = true;
        shot.GameObject.SetActive(false);
        s.Host.Frame();
        Assert.False(hand.IsTouching(shot));
        // The point lies within the shot's radius of 0.5 but left of the hand's edge at -0.2, so
        // only the shot could be found there.
        Assert.Null(s.Physics.OverlapPoint(new Vector2(-0.4f, 0)));
        PhysicsScene.MoveTo(shot, 5, 0); // moved while hidden: shown where it is now
        shot.GameObject.SetActive(true);
        s.Host.Frame();
        Assert.False(hand.IsTouching(shot));
        Assert.Same(shot, s.Physics.OverlapPoint(new Vector2(5.1f, 0)));
        PhysicsScene.MoveTo(shot, 0, 0);
        s.Host.Frame();
        Assert.True(hand.IsTouching(shot));
        // Recording was turned on after the loops, so the log holds just the exit on hiding and
        // the enter on moving back; showing the shot at x 5 adds nothing.
        Assert.Equal(new[] { "exit shot", "enter shot" }, probe.Log);
    }
}
