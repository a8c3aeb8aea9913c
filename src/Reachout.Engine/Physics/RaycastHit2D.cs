using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>The result of a ray or segment query; false-like when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float fraction, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Fraction = fraction;
        Distance = distance;
    }

    /// <summary>The collider hit, or null for a miss.</summary>
    public Collider2D? Collider { get; }

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit point.</summary>
    public Vector2 Normal { get; }

    /// <summary>Where along the query the hit lies: 0 at the origin, 1 at the end of the distance.</summary>
    public float Fraction { get; }

    /// <summary>Distance from the origin to the hit point.</summary>
    public float Distance { get; }

    public bool Hit => Collider.IsAlive();

    public Transform? Transform => Collider.IsAlive() ? Collider.Transform : null;

    public Rigidbody2D? Rigidbody => Collider.IsAlive() ? Collider.AttachedRigidbody : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider.IsAlive();

    public override string ToString() => Hit ? $"hit {Collider!.Name} at {Point}" : "no hit";
}
