using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>
/// A 2D shape on an object, solid or a trigger. Its world pose (position, rotation, scale) comes from
/// the transform; it belongs to the <see cref="Rigidbody2D"/> on its object or the nearest ancestor,
/// and is static when there is none. Only active, enabled colliders take part in physics.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private bool _enabled = true;
    private Vector2 _offset;

    // Kept by PhysicsWorld2D.
    internal int _id;
    internal Fixture? _fixture;
    internal Body? _ownBody;
    internal Rigidbody2D? _owner;
    internal DistanceProxy _proxy;
    internal bool _mover;
    internal int _version;
    internal int _builtVersion = -1;
    internal Matrix3x2 _builtMatrix;
    internal int _filterLayer = -1;
    internal int _filterMatrixVersion = -1;

    /// <summary>A trigger reports overlaps (OnTriggerEnter2D / OnTriggerExit2D) and does not push.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Changed();
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Changed();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            RequireFinite(value, nameof(Offset));
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>Whether this collider takes part in physics now.</summary>
    public bool IsActiveAndEnabled => _enabled && !_destroyed && GameObject.ActiveInHierarchy;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => this.IsAlive() ? FindOwner() : null;

    /// <summary>World-space axis-aligned box around the shape, from the current transform.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var m = PoseMath.WorldMatrix(Transform);
            if (IsCircle)
            {
                var c = Vector2.Transform(_offset, m);
                var r = LocalRadius * PoseMath.MaxScale(m);
                return new Bounds2D(c, new Vector2(2 * r, 2 * r));
            }
            Span<Vector2> pts = stackalloc Vector2[PolygonCollider2D.MaxPoints];
            var n = GetLocalPolygon(pts);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < n; i++)
            {
                var w = Vector2.Transform(pts[i], m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return Bounds2D.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// The point of the shape nearest to a world point, at the pose of the last physics step: the
    /// point itself when it is inside (or when this collider takes no part in physics).
    /// </summary>
    public Vector2 ClosestPoint(Vector2 point) => GameObject._world.Physics.ClosestPoint(this, point);

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => GameObject._world.Physics.ColliderContains(this, point);

    /// <summary>Whether this collider touched the other one at the last physics step.</summary>
    public bool IsTouching(Collider2D other) => GameObject._world.Physics.AreTouching(this, other);

    internal abstract bool IsCircle { get; }

    /// <summary>The radius in local units (circles only).</summary>
    internal virtual float LocalRadius => 0f;

    /// <summary>Writes the shape's corners in the object's local space (offset applied); returns their count.</summary>
    internal virtual int GetLocalPolygon(Span<Vector2> points) => 0;

    /// <summary>Builds the library shape in body-local space, or null when the shape has no area.</summary>
    internal Shape? BuildShape(in Matrix3x2 toBody)
    {
        if (IsCircle)
        {
            var r = LocalRadius * PoseMath.MaxScale(toBody);
            if (!(r > 1e-5f)) return null;
            return new CircleShape(r, 1f) { Position = PoseMath.ToAether(Vector2.Transform(_offset, toBody)) };
        }
        Span<Vector2> pts = stackalloc Vector2[PolygonCollider2D.MaxPoints];
        var n = GetLocalPolygon(pts);
        var verts = new nkast.Aether.Physics2D.Common.Vertices(n);
        for (var i = 0; i < n; i++) verts.Add(PoseMath.ToAether(Vector2.Transform(pts[i], toBody)));
        var area = verts.GetSignedArea();
        if (MathF.Abs(area) < 1e-6f) return null;
        if (area < 0) verts.Reverse(); // a mirrored transform flips the winding
        return new PolygonShape(verts, 1f);
    }

    /// <summary>
    /// Reshapes the fixture's library shape in place for a new size or pose within the body, and its
    /// proxy with it; false when it cannot (another kind or count of corners, or no area): then it is rebuilt.
    /// Mass and the broad phase are the caller's to refresh.
    /// </summary>
    internal bool TryReshape(Shape shape, in Matrix3x2 toBody)
    {
        if (IsCircle)
        {
            if (shape is not CircleShape circle) return false;
            var r = LocalRadius * PoseMath.MaxScale(toBody);
            if (!(r > 1e-5f)) return false;
            var centre = PoseMath.ToAether(Vector2.Transform(_offset, toBody));
            circle.Position = centre;
            circle.Radius = r; // also recomputes the mass data
            ref var corners = ref DistanceProxyAccess.Vertices(ref _proxy);
            if (corners is not { Length: 1 }) return false;
            corners[0] = centre;
            DistanceProxyAccess.Radius(ref _proxy) = r;
            return true;
        }
        if (shape is not PolygonShape polygon) return false;
        Span<Vector2> pts = stackalloc Vector2[PolygonCollider2D.MaxPoints];
        var n = GetLocalPolygon(pts);
        var verts = polygon.Vertices;
        ref var proxy = ref DistanceProxyAccess.Vertices(ref _proxy);
        if (verts.Count != n || polygon.Normals.Count != n || proxy is null || proxy.Length != n) return false;
        var area = 0f;
        for (var i = 0; i < n; i++) pts[i] = Vector2.Transform(pts[i], toBody);
        for (var i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area * 0.5f) < 1e-6f) return false;
        if (area < 0) pts[..n].Reverse(); // a mirrored transform flips the winding
        for (var i = 0; i < n; i++)
        {
            var a = pts[i];
            var edge = pts[(i + 1) % n] - a;
            var len = edge.Length();
            if (len < 1e-6f) return false; // corners merged: the library's build drops them
            verts[i] = PoseMath.ToAether(a);
            polygon.Normals[i] = PoseMath.ToAether(new Vector2(edge.Y, -edge.X) / len);
            proxy[i] = verts[i];
        }
        polygon.Radius = polygon.Radius; // recomputes the mass data from the new corners
        return true;
    }

    internal Rigidbody2D? FindOwner()
    {
        for (var t = Transform; t.IsAlive(); t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb._destroyed) return rb;
        }
        return null;
    }

    protected void ShapeChanged()
    {
        _version++;
        Changed();
    }

    private void Changed()
    {
        if (GameObject.IsAlive(out var go)) go._world.Physics.MarkDirty();
    }

    protected static void RequireFinite(Vector2 v, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new ArgumentException($"{what} must be finite, got {v}");
    }
}
