namespace Reachout.Engine.Scene;

/// <summary>
/// Base of everything that lives in a <see cref="World"/>. A destroyed object compares equal to
/// null from the end of the frame in which it was destroyed. `is null`, `?.` and `??` test the raw
/// reference and miss that, so the engine and the game ask <see cref="Liveness.IsAlive(EngineObject?)"/>.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroyPending;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = a.IsAlive();
        var bAlive = b.IsAlive();
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !this.IsAlive();

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a game object (with its subtree) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!o.IsAlive()) return;
        World.Current.Destroy(o);
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy now. For builders and tests.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!o.IsAlive()) return;
        World.Current.DestroyNow(o);
    }
}
