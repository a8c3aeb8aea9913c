namespace Reachout.Engine.Scene;

/// <summary>
/// Base of everything that lives in a <see cref="World"/>. A destroyed object compares equal to
/// null from the end of the frame in which it was destroyed. NOTE: only ==, != and
/// <see cref="IsAlive"/> see this; `is null` and `?.` test the raw reference.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroyPending;

    /// <summary>True until the object has been destroyed (at the end of the frame of Destroy).</summary>
    public bool IsAlive => !_destroyed;

    public static bool IsAliveObject(EngineObject? o) => o is not null && !o._destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = IsAliveObject(a);
        var bAlive = IsAliveObject(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static implicit operator bool(EngineObject? o) => IsAliveObject(o);

    /// <summary>Destroys a game object (with its subtree) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!IsAliveObject(o)) return;
        World.Current.Destroy(o!);
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy now. For builders and tests.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!IsAliveObject(o)) return;
        World.Current.DestroyNow(o!);
    }
}
