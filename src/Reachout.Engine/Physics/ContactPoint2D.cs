using System.Numerics;

namespace Reachout.Engine.Physics;

/// <summary>One point of a solid contact, seen from <see cref="OtherCollider"/> (the receiving collider).</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        Point = point;
        Normal = normal;
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>World position of the contact.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from <see cref="Collider"/> towards <see cref="OtherCollider"/>.</summary>
    public Vector2 Normal { get; }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider receiving the report.</summary>
    public Collider2D OtherCollider { get; }
}
