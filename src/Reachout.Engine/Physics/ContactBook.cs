using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Reachout.Engine.Scene;
using Vector2 = System.Numerics.Vector2;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Reachout.Engine.Physics;

/// <summary>
/// The pairs of colliders touching at the last physics step, and the enter and exit reports that
/// step made, delivered to behaviours after it. Each step marks the pairs it finds
/// (<see cref="BeginStep"/>, <see cref="Touch"/>); <see cref="EndStep"/> ends the pairs it did not.
/// Pairs are pooled, so a warm step allocates nothing.
/// </summary>
internal sealed class ContactBook
{
    // Room for more pairs touching at once than a level ever has, made with the world: growing
    // them in play (the first time more pairs touch than ever before) would allocate in a frame.
    private const int Room = 256;
    private readonly Dictionary<long, ContactPair> _pairs = new(Room);
    private readonly List<ContactPair> _touching = new(Room);
    private readonly List<ContactPair> _ended = new(Room);
    private readonly Stack<ContactPair> _pairPool = new(Room);
    private readonly List<ContactEvent> _events = new(2 * Room);
    private int _stamp;

    public ContactBook()
    {
        for (var i = 0; i < Room / 2; i++) _pairPool.Push(new ContactPair());
        // The first look-up makes the key comparer: here, not at the first contact in play.
        _pairs.TryGetValue(0, out _);
    }

    public bool AreTouching(Collider2D a, Collider2D b) =>
        !ReferenceEquals(a, b) && _pairs.ContainsKey(ContactPair.KeyOf(a, b));

    public void BeginStep() => _stamp++;

    /// <summary>Records a and b (a with the lower id) touching this step; a new pair, or one that
    /// turned trigger or solid, reports an enter.</summary>
    public void Touch(Collider2D a, Collider2D b, bool trigger, ref Manifold m, ref AXf xa, ref AXf xb, bool swapped)
    {
        var key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var existing))
        {
            existing.Stamp = _stamp;
            if (existing.IsTrigger == trigger) return;
            // A collider turned trigger or solid while touching: the old contact ends, a new kind begins.
            if (existing.IsTrigger) _events.Add(new ContactEvent(existing, ContactEventKind.TriggerExit));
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

    /// <summary>Ends the pairs this step did not touch (a trigger pair reports its exit).</summary>
    public void EndStep()
    {
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var p = _touching[i];
            if (p.Stamp == _stamp) continue;
            _pairs.Remove(p.Key);
            _touching[i] = _touching[^1];
            _touching.RemoveAt(_touching.Count - 1);
            if (p.IsTrigger) _events.Add(new ContactEvent(p, ContactEventKind.TriggerExit));
            _ended.Add(p);
        }
    }

    /// <summary>Delivers the reports of the last step to the behaviours of each collider's object and of its body's object.</summary>
    public void Dispatch()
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
        var at = points[0];
        var va = PoseMath.ToNumerics(p.A._fixture.Body.GetLinearVelocityFromWorldPoint(ref at));
        var vb = PoseMath.ToNumerics(p.B._fixture.Body.GetLinearVelocityFromWorldPoint(ref at));
        p.ForA.Set(p.B, p.A, -n, pts[..count], vb - va);
        p.ForB.Set(p.A, p.B, n, pts[..count], va - vb);
    }

    private static void SendTrigger(Collider2D self, Collider2D other, ContactEventKind kind)
    {
        var go = self.GameObject;
        Send(go, kind, other, null);
        if (self._owner.IsAlive(out var rb) && !ReferenceEquals(rb.GameObject, go)) Send(rb.GameObject, kind, other, null);
    }

    private static void SendCollision(Collider2D self, Collision2D collision)
    {
        var go = self.GameObject;
        Send(go, ContactEventKind.CollisionEnter, collision.Collider, collision);
        if (self._owner.IsAlive(out var rb) && !ReferenceEquals(rb.GameObject, go)) Send(rb.GameObject, ContactEventKind.CollisionEnter, collision.Collider, collision);
    }

    private static void Send(GameObject go, ContactEventKind kind, Collider2D other, Collision2D? collision)
    {
        var comps = go._components;
        for (var i = 0; i < comps.Count; i++)
        {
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
