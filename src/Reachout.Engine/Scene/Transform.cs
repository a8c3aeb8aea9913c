using System.Numerics;

namespace Reachout.Engine.Scene;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object relative to its
/// parent, and the ordered list of children. World units, y up.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> _children = new();
    private Transform? _parent;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent.IsAlive()) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>Makes room for this many children, so that parenting as many later makes nothing new.</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    public Transform GetChild(int index) => _children[index];

    /// <summary>World position; z is kept as depth (it adds up but is not rotated).</summary>
    public Vector3 Position
    {
        get => !_parent.IsAlive() ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = !_parent.IsAlive() ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => !_parent.IsAlive() ? LocalRotation : _parent.Rotation + LocalRotation;
        set => LocalRotation = !_parent.IsAlive() ? value : value - _parent.Rotation;
    }

    public Vector3 LossyScale => !_parent.IsAlive() ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>The object's x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's y axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            var r = Rotation * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LocalScale;
        var x = local.X * s.X;
        var y = local.Y * s.Y;
        var r = LocalRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        var p = new Vector3(x * cos - y * sin, x * sin + y * cos, local.Z) + LocalPosition;
        return !_parent.IsAlive() ? p : _parent.TransformPoint(p);
    }

    /// <summary>
    /// The full placement (parents included) as a plane map from local to world, depth left out:
    /// what <see cref="TransformPoint"/> does to x and y, with one turn worked out per level instead of one per point and level.
    /// </summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _parent; p.IsAlive(); p = p._parent) m *= p.LocalMatrix;
            return m;
        }
    }

    private Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = MathF.SinCos(LocalRotation * (MathF.PI / 180f));
            var s = LocalScale;
            return new Matrix3x2(s.X * cos, s.X * sin, -s.Y * sin, s.Y * cos, LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>World depth, <see cref="Position"/>'s z (depths add up along the parents, unturned), without working out x and y.</summary>
    public float Depth
    {
        get
        {
            var z = LocalPosition.Z;
            for (var p = _parent; p.IsAlive(); p = p._parent) z += p.LocalPosition.Z;
            return z;
        }
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = !_parent.IsAlive() ? world : _parent.InverseTransformPoint(world);
        p -= LocalPosition;
        var r = -LocalRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        var x = p.X * cos - p.Y * sin;
        var y = p.X * sin + p.Y * cos;
        var s = LocalScale;
        return new Vector3(s.X == 0 ? 0 : x / s.X, s.Y == 0 ? 0 : y / s.Y, p.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>Moves this object under a new parent (null: a root), keeping its world pose when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        for (var p = parent; p.IsAlive(); p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("a transform cannot be its own ancestor");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var world = GameObject._world;
        if (!_parent.IsAlive()) world.UnregisterRoot(GameObject);
        else _parent._children.Remove(this);
        _parent = parent;
        if (!parent.IsAlive()) world.RegisterRoot(GameObject);
        else parent._children.Add(this);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = (parent.IsAlive() ? parent.LossyScale : Vector3.One);
            LocalScale = new Vector3(ps.X == 0 ? 0 : scale.X / ps.X, ps.Y == 0 ? 0 : scale.Y / ps.Y, ps.Z == 0 ? 0 : scale.Z / ps.Z);
        }
        world.RefreshActivation(GameObject);
        OnParentChanged();
    }

    protected virtual void OnParentChanged() { }

    /// <summary>Index among the parent's children (or among the roots); later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<Transform> Siblings => !_parent.IsAlive() ? GameObject._world._roots : _parent._children;

    /// <summary>A direct child by name, or a path "a/b/c" of names.</summary>
    public Transform? Find(string path)
    {
        // Walked a part at a time over the path itself, so that a lookup in play makes no strings.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in t._children)
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (!next.IsAlive()) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t.IsAlive(); t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }
}
