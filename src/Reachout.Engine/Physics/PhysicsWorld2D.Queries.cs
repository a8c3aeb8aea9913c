/*
 * Answers ray, segment, point and circle queries against the shapes held by the physics library. A
 * query calls PrepareQuery, stores its mask and inputs in fields, then hands a cached delegate to
 * the library's ray cast or box query. The library calls back with candidate fixtures; the
 * callback filters them through Accepts and leaves its results in fields or in the caller's list.
 * Those fields are shared, so one query must finish before another starts on the same world.
 * ClosestPoint and ColliderContains skip the search and test one given collider.
 */
using Reachout.Engine.Scene;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Reachout.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>How far a ray with no given distance reaches (the playfield is about 7 x 13 units).</summary>
    public const float MaxRayDistance = 10_000f;

    private readonly RayCastReportFixtureDelegate _rayClosestCallback;
    private readonly RayCastReportFixtureDelegate _rayAllCallback;
    private readonly QueryReportFixtureDelegate _pointCallback;
    private readonly QueryReportFixtureDelegate _circleCallback;
    private DistanceProxy _pointProxy;
    /// <summary>
    /// Inputs of the running query, set before the library is called because its callbacks take no
    /// argument for them.
    /// </summary>
    private int _queryMask;
    private float _queryLength;
    private AVec _queryPoint;
    private float _queryRadius;
    /// <summary>
    /// Where callbacks leave results: _found for a single collider, the lists for the collecting
    /// queries. They are cleared afterwards so that no collider or caller's list stays referenced.
    /// </summary>
    private Collider2D? _found;
    private List<Collider2D>? _foundAll;
    private List<RaycastHit2D>? _hitsAll;
    private RaycastHit2D _closest;

    /// <summary>The first collider in the mask along a ray; a miss is false-like.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        PrepareQuery();
        // Must be set before FindAt below, whose callback filters by it.
        _queryMask = layerMask;
        if (!TryRay(origin, direction, distance, out var dir, out var length)) return default;
        // A ray starting inside a collider hits it at the origin with distance 0. The shape has no
        // entry face there, so the reversed ray direction serves as the normal.
        if (QueriesStartInColliders && FindAt(origin).IsAlive(out var inside)) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        _closest = default;
        _queryLength = length;
        _aether.RayCast(_rayClosestCallback, PoseMath.ToAether(origin), PoseMath.ToAether(origin + dir * length));
        var hit = _closest;
        _closest = default;
        return hit;
    }

    /// <summary>The first collider in the mask on the segment from start to end.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var d = end - start;
        var length = d.Length();
        if (length < 1e-6f)
        {
            // Too short to give a direction (dividing by a zero length yields NaN), so this
            // becomes a point test with a zero normal.
            PrepareQuery();
            _queryMask = layerMask;
            return QueriesStartInColliders && FindAt(start).IsAlive(out var inside) ? new RaycastHit2D(inside, start, Vector2.Zero, 0f, 0f) : default;
        }
        return Raycast(start, d / length, length, layerMask);
    }

    /// <summary>Every collider in the mask along a ray, nearest first, into the caller's list (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        PrepareQuery();
        _queryMask = layerMask;
        if (!TryRay(origin, direction, distance, out var dir, out var length)) return 0;
        _hitsAll = results;
        try
        {
            if (QueriesStartInColliders)
            {
                // A point query first gathers the colliders around the origin. _collectInside
                // makes OnPoint add each one to _hitsAll and go on, instead of stopping at the
                // first.
                _foundAll = null;
                _found = null;
                _queryPoint = PoseMath.ToAether(origin);
                _insideDirection = -dir;
                _collectInside = true;
                var box = new AABB(_queryPoint, _queryPoint);
                _aether.QueryAABB(_pointCallback, ref box);
                _collectInside = false;
            }
            _queryLength = length;
            _aether.RayCast(_rayAllCallback, PoseMath.ToAether(origin), PoseMath.ToAether(origin + dir * length));
        }
        finally
        {
            // Reset even when a callback throws: a _collectInside left true would send the next
            // point query's hits to a null list.
            _hitsAll = null;
            _collectInside = false;
        }
        results.Sort(NearestFirst); // a cached Comparison: Sort(IComparer) allocates a delegate per call
        return results.Count;
    }

    /// <summary>Every collider in the mask on a segment, nearest first; returns the count.</summary>
    public int LinecastAll(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var d = end - start;
        var length = d.Length();
        if (length < 1e-6f)
        {
            results.Clear();
            return 0;
        }
        return RaycastAll(start, d / length, results, length, layerMask);
    }

    /// <summary>A collider in the mask that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        PrepareQuery();
        _queryMask = layerMask;
        return FindAt(point);
    }

    /// <summary>A collider in the mask that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        PrepareQuery();
        _queryMask = layerMask;
        _found = null;
        // With no list set, OnCircle stores the first match in _found and stops the search.
        _foundAll = null;
        QueryCircle(center, radius);
        var found = _found;
        _found = null;
        return found;
    }

    /// <summary>Every collider in the mask that overlaps the circle, into the caller's list (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Cleared before the radius is checked, so a bad radius throws and leaves the list empty.
        results.Clear();
        PrepareQuery();
        _queryMask = layerMask;
        _foundAll = results;
        try { QueryCircle(center, radius); }
        finally { _foundAll = null; }
        return results.Count;
    }

    internal Vector2 ClosestPoint(Collider2D c, Vector2 point)
    {
        PrepareQuery();
        // Without a fixture, or when inactive or disabled, the collider has no shape to measure,
        // so the point comes back unchanged.
        if (c._fixture is not { } f || !c.IsActiveAndEnabled) return point;
        f.Body.GetTransform(out AXf xf);
        if (f.Shape is CircleShape circle)
        {
            var center = PoseMath.ToNumerics(AXf.Multiply(circle.Position, ref xf));
            var d = point - center;
            var len = d.Length();
            // Scales the offset down to the radius: centre (0,0), radius 2 and point (6,8) give
            // len 10 and the result (1.2, 1.6). A point at the centre returns early, so len is
            // never zero in the division.
            return len <= circle.Radius ? point : center + d * (circle.Radius / len);
        }
        var input = new DistanceInput
        {
            ProxyA = c._proxy,
            ProxyB = _pointProxy,
            TransformA = xf,
            TransformB = new AXf(PoseMath.ToAether(point), 0f),
            UseRadii = false,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance <= 1e-6f ? point : PoseMath.ToNumerics(output.PointA);
    }

    /// <summary>
    /// Ignores the layer mask and QueriesHitTriggers, so a trigger can contain the point too.
    /// </summary>
    internal bool ColliderContains(Collider2D c, Vector2 point)
    {
        PrepareQuery();
        if (c._fixture is not { } f || !c.IsActiveAndEnabled) return false;
        var p = PoseMath.ToAether(point);
        return f.TestPoint(ref p);
    }

    /// <summary>
    /// Normalises the direction, (3,4) becoming (0.6, 0.8), and caps the length at MaxRayDistance.
    /// Returns false for a near-zero direction, a zero, negative or NaN distance, or an origin that
    /// is not finite; callers then report no hit.
    /// </summary>
    private static bool TryRay(Vector2 origin, Vector2 direction, float distance, out Vector2 dir, out float length)
    {
        length = float.IsPositiveInfinity(distance) || distance > MaxRayDistance ? MaxRayDistance : distance;
        var dl = direction.Length();
        dir = dl > 1e-9f ? direction / dl : Vector2.Zero;
        return dl > 1e-9f && length > 0f && float.IsFinite(origin.X) && float.IsFinite(origin.Y);
    }

    /// <summary>
    /// The layer test shifts the layer's bit down to bit 0: mask 32 accepts layer 5, since 32
    /// &gt;&gt; 5 is 1. A fixture whose Tag is no collider arrives as null and is refused.
    /// </summary>
    private bool Accepts(Collider2D? c) =>
        c.IsAlive() && c.IsActiveAndEnabled && ((_queryMask >> c.GameObject.Layer) & 1) != 0 && (QueriesHitTriggers || !c.IsTrigger);

    private float OnRayClosest(Fixture f, AVec point, AVec normal, float fraction)
    {
        var c = f.Tag as Collider2D;
        if (!Accepts(c) || !ReferenceEquals(c!._fixture, f)) return -1f; // skip it, go on
        // Overwriting is enough: the returned fraction shortens the ray, so after a hit at 0.6
        // only a nearer one, say 0.3, can replace it. With a length of 20, fraction 0.3 is
        // distance 6.
        _closest = new RaycastHit2D(c, PoseMath.ToNumerics(point), PoseMath.ToNumerics(normal), fraction, fraction * _queryLength);
        return fraction; // only nearer hits from now on
    }

    private float OnRayAll(Fixture f, AVec point, AVec normal, float fraction)
    {
        var c = f.Tag as Collider2D;
        if (!Accepts(c) || !ReferenceEquals(c!._fixture, f)) return -1f;
        var hits = _hitsAll!;
        for (var i = 0; i < hits.Count; i++)
            if (ReferenceEquals(hits[i].Collider, c)) return 1f; // already in, from its inside
        hits.Add(new RaycastHit2D(c, PoseMath.ToNumerics(point), PoseMath.ToNumerics(normal), fraction, fraction * _queryLength));
        // Keeps the ray at full length so that farther colliders are reported too. Hits arrive in
        // no set order, hence the sort in RaycastAll.
        return 1f;
    }

    private bool _collectInside;
    private Vector2 _insideDirection;

    /// <summary>
    /// Returns whichever accepted collider the library offers first, not a nearest or topmost one.
    /// The caller sets _queryMask beforehand.
    /// </summary>
    private Collider2D? FindAt(Vector2 point)
    {
        _found = null;
        _foundAll = null;
        _queryPoint = PoseMath.ToAether(point);
        var box = new AABB(_queryPoint, _queryPoint);
        _aether.QueryAABB(_pointCallback, ref box);
        var found = _found;
        _found = null;
        return found;
    }

    private bool OnPoint(Fixture f)
    {
        var c = f.Tag as Collider2D;
        // The box query only yields candidates whose boxes meet the point; TestPoint decides on
        // the exact shape.
        if (!Accepts(c) || !ReferenceEquals(c!._fixture, f) || !f.TestPoint(ref _queryPoint)) return true;
        if (_collectInside)
        {
            var at = PoseMath.ToNumerics(_queryPoint);
            _hitsAll!.Add(new RaycastHit2D(c, at, _insideDirection, 0f, 0f));
            return true;
        }
        _found = c;
        return false; // one is enough
    }

    private void QueryCircle(Vector2 center, float radius)
    {
        // Written as a negated comparison so that NaN is refused as well. Zero is allowed and
        // makes the circle a point.
        if (!(radius >= 0f) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), $"radius must be finite and not negative, got {radius}");
        _queryPoint = PoseMath.ToAether(center);
        _queryRadius = radius;
        var r = new AVec(radius, radius);
        var box = new AABB(_queryPoint - r, _queryPoint + r);
        _aether.QueryAABB(_circleCallback, ref box);
    }

    private bool OnCircle(Fixture f)
    {
        var c = f.Tag as Collider2D;
        if (!Accepts(c) || !ReferenceEquals(c!._fixture, f)) return true;
        f.Body.GetTransform(out AXf xf);
        var input = new DistanceInput
        {
            ProxyA = c._proxy,
            ProxyB = _pointProxy,
            TransformA = xf,
            TransformB = new AXf(_queryPoint, 0f),
            UseRadii = false,
        };
        Distance.ComputeDistance(out var output, out _, input);
        // Distance between cores: a circle's core is its centre, a polygon's is the polygon itself.
        var reach = _queryRadius + (f.Shape.ShapeType == ShapeType.Circle ? f.Shape.Radius : 0f);
        // Touching counts as overlap. A query radius of 1 and a circle collider of radius 0.5
        // reach 1.5, so centres 1.4 apart overlap and 1.6 apart do not.
        if (output.Distance > reach) return true;
        if (_foundAll is not null)
        {
            _foundAll.Add(c);
            return true;
        }
        _found = c;
        return false;
    }

    /// <summary>
    /// Fractions compare like distances because the hits of one query share one length. Colliders
    /// around the origin have fraction 0 and come first; the order among equal fractions is not
    /// fixed, as List.Sort is unstable.
    /// </summary>
    private static readonly Comparison<RaycastHit2D> NearestFirst = static (a, b) => a.Fraction.CompareTo(b.Fraction);
}
