/*
 * Works out which colliders touch and turns changes into enter and exit reports for behaviours.
 * DetectContacts probes the broad phase around each moving collider, OnProbe tests the candidates
 * exactly, and Touch records the pairs that pass, stamping them with the number of the current
 * pass. Pairs left with an older stamp have separated and are removed. Reports only queue up
 * during detection; DispatchContacts delivers them later and then recycles the ended pairs.
 * Colliders must be synced before detection, since it relies on their fixtures, proxies, owners
 * and mover flags.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Reachout.Engine.Scene;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Reachout.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Holds the same pairs as _touching: this one finds a pair by key, the list lets the sweep
    /// walk and remove by index. Add to and remove from both together.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _touching = new();
    /// <summary>
    /// Ended pairs wait here because queued reports still refer to them; they reach the pool only
    /// after delivery.
    /// </summary>
    private readonly List<ContactPair> _ended = new();
    private readonly Stack<ContactPair> _pairPool = new();
    private readonly List<ContactEvent> _events = new();
    private readonly QueryReportFixtureDelegate _probeCallback;
    /// <summary>
    /// The collider being probed and its exact box, passed to OnProbe through fields because the
    /// library's callback takes only a fixture.
    /// </summary>
    private Collider2D? _probe;
    private AABB _probeBox;
    /// <summary>
    /// Number of the current detection pass; a pair whose Stamp differs was not seen touching in
    /// it.
    /// </summary>
    private int _stamp;
    private Manifold _noManifold; // triggers need no manifold

    /// <summary>
    /// Answers from the last detection pass and tests no shapes now, so a collider moved since then
    /// still gives the old answer.
    /// </summary>
    internal bool AreTouching(Collider2D a, Collider2D b) =>
        !ReferenceEquals(a, b) && _pairs.ContainsKey(ContactPair.KeyOf(a, b));

    /// <summary>
    /// Finds the touching pairs: each collider on a kinematic or dynamic body looks for shapes near
    /// it in the broad phase and tests them with the library's overlap and manifold functions.
    /// Pairs of two static colliders never touch (nothing moved them into each other).
    /// </summary>
    private void DetectContacts()
    {
        // Must change before the probes run, or pairs that have separated would still look current
        // to the sweep below.
        _stamp++;
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            // The mover flag is false for inactive colliders and for those on static bodies or
            // none; they can still be found by another's probe.
            if (!c._mover || c._fixture is null) continue;
            _probe = c;
            // From the pose now: the fixture's cached box is not kept current for kinematic bodies.
            c._fixture.Body.GetTransform(out AXf xf);
            c._fixture.Shape.ComputeAABB(out _probeBox, ref xf, 0);
            _aether.QueryAABB(_probeCallback, ref _probeBox);
        }
        _probe = null;

        // Walks backwards because removal moves the last entry into the gap. With [P0, P1, P2] and
        // P1 stale, P2 lands in slot 1, but it was already checked at index 2.
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var p = _touching[i];
            if (p.Stamp == _stamp) continue;
            _pairs.Remove(p.Key);
            _touching[i] = _touching[^1];
            _touching.RemoveAt(_touching.Count - 1);
            // Only triggers report an end; a solid pair ends without any callback.
            if (p.IsTrigger) _events.Add(new ContactEvent(p, ContactEventKind.TriggerExit));
            _ended.Add(p);
        }
    }

    /// <summary>
    /// Called by the broad phase for each candidate near _probe. It returns true on every path,
    /// because true means carry on and one probe may touch several colliders.
    /// </summary>
    private bool OnProbe(Fixture f)
    {
        var c = _probe!;
        if (f.Tag is not Collider2D other || ReferenceEquals(other, c) || !ReferenceEquals(other._fixture, f)) return true;
        // Two movers would each find the other, so the lower id does the work. With ids 3 and 7,
        // the probe of 3 tests the pair and the probe of 7 skips it. A static collider never
        // probes, so its id does not matter here.
        if (other._mover && other._id < c._id) return true; // that one's own probe covers the pair
        // Colliders on the same body move as one and are never a contact.
        if (c._owner is not null && ReferenceEquals(c._owner, other._owner)) return true;
        if (!LayersCollide(c.GameObject.Layer, other.GameObject.Layer)) return true;

        // The broad phase answers with padded boxes; the exact boxes rule most candidates out cheaply.
        f.Body.GetTransform(out AXf xo);
        f.Shape.ComputeAABB(out var otherBox, ref xo, 0);
        if (!AABB.TestOverlap(ref _probeBox, ref otherBox)) return true;

        Collider2D a = c, b = other;
        // A is the lower id whichever side probed. Touch reuses a stored pair with the transforms
        // passed now, so A has to mean the same collider in every pass.
        if (b._id < a._id) (a, b) = (b, a);
        a._fixture!.Body.GetTransform(out AXf xa);
        b._fixture!.Body.GetTransform(out AXf xb);
        if (a.IsTrigger || b.IsTrigger)
        {
            // A trigger needs only a yes or no, so a distance test replaces the manifold. UseRadii
            // counts a circle's radius; without it the circle would be only its centre point.
            var input = new DistanceInput { ProxyA = a._proxy, ProxyB = b._proxy, TransformA = xa, TransformB = xb, UseRadii = true };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon) Touch(a, b, trigger: true, ref _noManifold, ref xa, ref xb, false);
        }
        else
        {
            var m = new Manifold();
            var swapped = Collide(a._fixture.Shape, ref xa, b._fixture.Shape, ref xb, ref m);
            if (m.PointCount > 0) Touch(a, b, trigger: false, ref m, ref xa, ref xb, swapped);
        }
        return true;
    }

    /// <summary>Runs the library's manifold function for the two shapes; says whether it had to take them in reverse order.</summary>
    private static bool Collide(Shape sa, ref AXf xa, Shape sb, ref AXf xb, ref Manifold m)
    {
        // Expects polygons and circles only: any shape that is not a polygon is cast to a circle.
        if (sa.ShapeType == ShapeType.Polygon)
        {
            if (sb.ShapeType == ShapeType.Polygon) Collision.CollidePolygons(ref m, (PolygonShape)sa, ref xa, (PolygonShape)sb, ref xb);
            else Collision.CollidePolygonAndCircle(ref m, (PolygonShape)sa, ref xa, (CircleShape)sb, ref xb);
            return false;
        }
        if (sb.ShapeType == ShapeType.Polygon)
        {
            // The library takes the polygon first, so a circle and polygon pair goes in reversed
            // and the normal then points from B to A. FillCollision needs the returned flag to
            // turn it back.
            Collision.CollidePolygonAndCircle(ref m, (PolygonShape)sb, ref xb, (CircleShape)sa, ref xa);
            return true;
        }
        Collision.CollideCircles(ref m, (CircleShape)sa, ref xa, (CircleShape)sb, ref xb);
        return false;
    }

    /// <summary>
    /// Records that a pair touches in this pass and queues a report only when the contact is new or
    /// has changed kind; a contact that merely goes on just gets a new stamp.
    /// </summary>
    private void Touch(Collider2D a, Collider2D b, bool trigger, ref Manifold m, ref AXf xa, ref AXf xb, bool swapped)
    {
        var key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var existing))
        {
            existing.Stamp = _stamp;
            if (existing.IsTrigger == trigger) return;
            // A collider turned trigger or solid while touching: the old contact ends, a new kind begins.
            if (existing.IsTrigger) _events.Add(new ContactEvent(existing, ContactEventKind.TriggerExit));
            // A solid pair turned trigger gets a TriggerEnter alone, while a trigger turned solid
            // gets a TriggerExit and then a CollisionEnter.
            existing.IsTrigger = trigger;
            if (trigger)
            {
                _events.Add(new ContactEvent(existing, ContactEventKind.TriggerEnter));
                return;
            }
            FillCollision(existing, ref m, ref xa, ref xb, swapped);
            _events.Add(new ContactEvent(existing, ContactEventKind.CollisionEnter));
            return;
        }
        // A pooled pair keeps old values, so each field used later is set again here. ForA and
        // ForB are filled only for solid contacts, the one kind that reads them.
        var p = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        p.A = a;
        p.B = b;
        p.Key = key;
        p.Stamp = _stamp;
        p.IsTrigger = trigger;
        _pairs.Add(key, p);
        _touching.Add(p);
        if (trigger)
        {
            _events.Add(new ContactEvent(p, ContactEventKind.TriggerEnter));
            return;
        }
        FillCollision(p, ref m, ref xa, ref xb, swapped);
        _events.Add(new ContactEvent(p, ContactEventKind.CollisionEnter));
    }

    /// <summary>
    /// Builds both sides' reports from the manifold. The shapes must be given in the order the
    /// manifold was made with, hence the two branches.
    /// </summary>
    private static void FillCollision(ContactPair p, ref Manifold m, ref AXf xa, ref AXf xb, bool swapped)
    {
        var sa = p.A._fixture!.Shape;
        var sb = p.B._fixture!.Shape;
        AVec normal;
        FixedArray2<AVec> points;
        if (!swapped)
        {
            ContactSolver.WorldManifold.Initialize(ref m, ref xa, sa.Radius, ref xb, sb.Radius, out normal, out points);
        }
        else
        {
            ContactSolver.WorldManifold.Initialize(ref m, ref xb, sb.Radius, ref xa, sa.Radius, out normal, out points);
            normal = -normal;
        }
        var n = PoseMath.ToNumerics(normal); // from A towards B
        Span<Vector2> pts = stackalloc Vector2[2];
        var count = Math.Min(m.PointCount, 2);
        for (var i = 0; i < count; i++) pts[i] = PoseMath.ToNumerics(points[i]);
        // Velocities are taken at the first contact point, so the spin of a body counts as well as
        // its travel.
        var at = points[0];
        var va = PoseMath.ToNumerics(p.A._fixture.Body.GetLinearVelocityFromWorldPoint(ref at));
        var vb = PoseMath.ToNumerics(p.B._fixture.Body.GetLinearVelocityFromWorldPoint(ref at));
        // Each side sees the contact from its own place: the normal points towards the receiver
        // and the velocity is the other's minus its own. With A left of B, n is (1, 0), so A gets
        // (-1, 0); if A moves at (2, 0) and B rests, A is given (-2, 0) and B (2, 0).
        p.ForA.Set(p.B, p.A, -n, pts[..count], vb - va);
        p.ForB.Set(p.A, p.B, n, pts[..count], va - vb);
    }

    /// <summary>Delivers the reports of the last step to the behaviours of each collider's object and of its body's object.</summary>
    internal void DispatchContacts()
    {
        // Callbacks cannot add reports (no detection runs until the next step).
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var p = e.Pair;
            switch (e.Kind)
            {
                case ContactEventKind.TriggerEnter:
                case ContactEventKind.TriggerExit:
                    SendTrigger(p.A, p.B, e.Kind);
                    SendTrigger(p.B, p.A, e.Kind);
                    break;
                case ContactEventKind.CollisionEnter:
                    SendCollision(p.A, p.ForA);
                    SendCollision(p.B, p.ForB);
                    break;
            }
        }
        // Ended pairs are emptied only after all reports are out, since a TriggerExit still reads
        // A and B. Clearing them keeps the pool from holding colliders alive.
        _events.Clear();
        for (var i = 0; i < _ended.Count; i++)
        {
            var p = _ended[i];
            p.A = null!;
            p.B = null!;
            _pairPool.Push(p);
        }
        _ended.Clear();
    }

    private static void SendTrigger(Collider2D self, Collider2D other, ContactEventKind kind)
    {
        var go = self.GameObject;
        Send(go, kind, other, null);
        // The body may sit on another object than its collider; the comparison stops an object
        // that has both from being told twice.
        if (self._owner is { } rb && !ReferenceEquals(rb.GameObject, go)) Send(rb.GameObject, kind, other, null);
    }

    private static void SendCollision(Collider2D self, Collision2D collision)
    {
        var go = self.GameObject;
        Send(go, ContactEventKind.CollisionEnter, collision.Collider, collision);
        if (self._owner is { } rb && !ReferenceEquals(rb.GameObject, go)) Send(rb.GameObject, ContactEventKind.CollisionEnter, collision.Collider, collision);
    }

    private static void Send(GameObject go, ContactEventKind kind, Collider2D other, Collision2D? collision)
    {
        var comps = go._components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Checked just before each call, so a behaviour disabled by an earlier callback gets
            // nothing.
            if (comps[i] is not Behaviour b || !b._awoken || !b.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case ContactEventKind.TriggerEnter: b.OnTriggerEnter2D(other); break;
                case ContactEventKind.TriggerExit: b.OnTriggerExit2D(other); break;
                default: b.OnCollisionEnter2D(collision!); break;
            }
        }
    }
}
