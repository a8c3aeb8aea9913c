using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>
/// A solid contact reported to a behaviour by OnCollisionEnter2D. The engine reuses these objects:
/// read what you need during the callback and keep copies, not the object.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];
    private int _count;

    /// <summary>The collider that was hit (the other one).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The collider receiving the report (on this behaviour's object or body).</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>Velocity of the other collider relative to this one at the first contact point.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount => _count;

    public ReadOnlySpan<ContactPoint2D> Contacts => new(_contacts, 0, _count);

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"this collision has {_count} contact point(s)");
        return _contacts[index];
    }

    internal void Set(Collider2D collider, Collider2D otherCollider, Vector2 normal, ReadOnlySpan<Vector2> points, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        _count = Math.Min(points.Length, _contacts.Length);
        for (var i = 0; i < _count; i++) _contacts[i] = new ContactPoint2D(points[i], normal, collider, otherCollider);
    }
}
