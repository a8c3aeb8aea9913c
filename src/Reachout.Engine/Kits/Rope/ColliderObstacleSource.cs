using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// Answers the rope's box queries from the physics colliders: solid colliders are wrappable,
/// colliders whose object carries the hazard tag are hazards (trigger or solid), other triggers and
/// everything on the ignore layer or under an excluded object (the rope's own ends) are left out.
/// Circles count as 16-cornered polygons drawn around them. Each collider keeps one obstacle,
/// re-placed from its transform once per <see cref="BeginStep"/>, so warm queries allocate nothing.
/// </summary>
public sealed class ColliderObstacleSource : IRopeObstacleSource
{
    private const int CircleCorners = 16;

    private readonly PhysicsWorld2D _physics;
    // Sized for a busy level from the start, so that play does not grow them as the arm reaches new parts.
    private readonly List<Collider2D> _found = new(32);
    private readonly Dictionary<Collider2D, Entry> _entries = new(64, ReferenceEqualityComparer.Instance);
    private readonly List<Collider2D> _stale = new(16);
    private int _stamp;

    public ColliderObstacleSource(PhysicsWorld2D physics) => _physics = physics ?? throw new ArgumentNullException(nameof(physics));

    /// <summary>The layer whose objects the rope never sees.</summary>
    public int IgnoreLayer { get; set; } = 2;

    /// <summary>Objects with this tag are hazards; null or empty: none are.</summary>
    public string? HazardTag { get; set; }

    /// <summary>Colliders on these objects or below them are not obstacles (the rope's own ends).</summary>
    public Transform? ExcludeA { get; set; }

    public Transform? ExcludeB { get; set; }

    /// <summary>Makes the next query re-place every obstacle it meets from its transform.</summary>
    public void BeginStep()
    {
        _stamp++;
        if ((_stamp & 255) == 0) DropDestroyed();
    }

    /// <summary>
    /// Makes the obstacle of every collider the rope could meet now, while its level starts, so that
    /// reaching a part of the level for the first time in play makes none.
    /// </summary>
    public void Prepare()
    {
        var colliders = _physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c._destroyed || c.GameObject.Layer == IgnoreLayer) continue;
            var hazard = !string.IsNullOrEmpty(HazardTag) && c.GameObject.Tag == HazardTag;
            if (c.IsTrigger && !hazard) continue;
            if (IsExcluded(c.Transform)) continue;
            ObstacleOf(c, hazard);
        }
        _stamp++; // placed again from their transforms when first queried
    }

    public void Query(Vector2 min, Vector2 max, List<RopeObstacle> results)
    {
        var centre = (min + max) * 0.5f;
        var radius = Vector2.Distance(min, max) * 0.5f + 0.01f;
        _physics.OverlapCircleAll(centre, radius, _found, ~(1 << IgnoreLayer));
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            var hazard = !string.IsNullOrEmpty(HazardTag) && c.GameObject.Tag == HazardTag;
            if (c.IsTrigger && !hazard) continue;
            if (IsExcluded(c.Transform)) continue;
            var o = ObstacleOf(c, hazard);
            if (o is not null) results.Add(o);
        }
        _found.Clear();
    }

    /// <summary>The collider an obstacle of this source stands for.</summary>
    public static Collider2D? ColliderOf(RopeObstacle? obstacle) => obstacle?.Owner as Collider2D;

    private bool IsExcluded(Transform t) =>
        (ExcludeA.IsAlive() && (t == ExcludeA || t.IsChildOf(ExcludeA))) ||
        (ExcludeB.IsAlive() && (t == ExcludeB || t.IsChildOf(ExcludeB)));

    private RopeObstacle? ObstacleOf(Collider2D c, bool hazard)
    {
        if (_entries.TryGetValue(c, out var entry) && entry.Stamp == _stamp) return entry.Obstacle;
        Span<Vector2> corners = stackalloc Vector2[CircleCorners];
        var n = WorldCorners(c, corners);
        if (n < 3) return null;
        try
        {
            if (entry is null)
            {
                entry = new Entry(new RopeObstacle(c, corners[..n], isWrappable: true, isHazard: hazard));
                _entries[c] = entry;
            }
            else
            {
                entry.Obstacle.SetCorners(corners[..n]);
                entry.Obstacle.IsHazard = hazard;
            }
        }
        catch (ArgumentException)
        {
            return null; // squashed to no area by its scale: nothing to bend around
        }

        entry.Stamp = _stamp;
        return entry.Obstacle;
    }

    private static int WorldCorners(Collider2D c, Span<Vector2> corners)
    {
        var t = c.Transform;
        switch (c)
        {
            case BoxCollider2D box:
            {
                var h = box.Size * 0.5f;
                var o = box.Offset;
                corners[0] = World2(t, o + new Vector2(-h.X, -h.Y));
                corners[1] = World2(t, o + new Vector2(h.X, -h.Y));
                corners[2] = World2(t, o + new Vector2(h.X, h.Y));
                corners[3] = World2(t, o + new Vector2(-h.X, h.Y));
                return 4;
            }
            case CircleCollider2D circle:
            {
                var s = t.LossyScale;
                var r = circle.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                if (!(r > 1e-5f)) return 0;
                var centre = World2(t, circle.Offset);
                var outer = r / MathF.Cos(MathF.PI / CircleCorners);
                for (var i = 0; i < CircleCorners; i++)
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * i / CircleCorners);
                    corners[i] = centre + new Vector2(cos, sin) * outer;
                }
                return CircleCorners;
            }
            case PolygonCollider2D polygon:
            {
                var points = polygon.Points;
                var n = Math.Min(points.Count, corners.Length);
                for (var i = 0; i < n; i++) corners[i] = World2(t, points[i] + polygon.Offset);
                return n;
            }
            default:
                return 0;
        }
    }

    private static Vector2 World2(Transform t, Vector2 local)
    {
        var w = t.TransformPoint(new Vector3(local, 0));
        return new Vector2(w.X, w.Y);
    }

    private void DropDestroyed()
    {
        // Over the pairs, not Keys: the key view is an object of its own, made on first use.
        foreach (var (c, _) in _entries)
            if (!c.IsAlive()) _stale.Add(c);
        foreach (var c in _stale) _entries.Remove(c);
        _stale.Clear();
    }

    private sealed class Entry(RopeObstacle obstacle)
    {
        public RopeObstacle Obstacle { get; } = obstacle;
        public int Stamp { get; set; } = -1;
    }
}
