using System.Diagnostics.CodeAnalysis;

namespace Reachout.Engine.Scene;

/// <summary>
/// The one test of "is this object there": not null and not destroyed. The annotations let the
/// compiler treat the object as non-null where the test passed, so no `!` or `?.` is needed after it.
/// Lookups (GetComponent, GetComponentInParent, Instantiate) never hand out a destroyed object, so
/// `GetComponent&lt;T&gt;() ?? AddComponent&lt;T&gt;()` and `?? throw` straight after one need no test.
/// </summary>
public static class Liveness
{
    /// <summary>True while <paramref name="o"/> is set and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o) => o is not null && !o._destroyed;

    /// <summary>As <see cref="IsAlive(EngineObject?)"/>, handing out the live object (null when it is not).</summary>
    public static bool IsAlive<T>(this T? o, [NotNullWhen(true)] out T? alive) where T : EngineObject
    {
        alive = o.IsAlive() ? o : null;
        return alive is not null;
    }
}
