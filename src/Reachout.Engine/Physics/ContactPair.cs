namespace Reachout.Engine.Physics;

/// <summary>Two colliders found touching at a physics step; A has the lower id. Pooled.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public long Key;
    public int Stamp;
    public bool IsTrigger;
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a._id < b._id ? ((long)a._id << 32) | (uint)b._id : ((long)b._id << 32) | (uint)a._id;
}

internal enum ContactEventKind : byte
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}

internal readonly record struct ContactEvent(ContactPair Pair, ContactEventKind Kind);
