using System.Collections.Concurrent;
using System.Reflection;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>Finds and calls an animation event's handler by name on the behaviours of an object.</summary>
internal static class StateEventInvoker
{
    private static readonly ConcurrentDictionary<(Type, string), Handler?> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls the handler on every behaviour of the object that has it; false when none has.</summary>
    public static bool Invoke(GameObject go, StateEvent e)
    {
        var found = false;
        var comps = go._components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            // Looked up without a factory delegate, which would be made on the first call.
            var key = (b.GetType(), e.Handler);
            if (!Cache.TryGetValue(key, out var m)) m = Cache.GetOrAdd(key, Find(key.Item1, key.Item2));
            if (m is null) continue;
            found = true;
            m.Call(b, m.Parameter is { } type ? Arguments(e.Argument, type)[0] : null);
        }
        return found;
    }

    // A handler with its one parameter's type, read once, and a delegate that calls it: reflection's
    // own call makes objects the first times it runs a method.
    private sealed record Handler(MethodInfo Method, Type? Parameter)
    {
        public Action<Behaviour, object?> Call { get; } = Bind(Method, Parameter);
    }

    private static Action<Behaviour, object?> Bind(MethodInfo m, Type? parameter)
    {
        if (m.ReturnType != typeof(void) || m.DeclaringType is not { } owner)
            return (b, argument) => m.Invoke(b, parameter is null ? null : [argument]);
        var helper = parameter is null
            ? typeof(StateEventInvoker).GetMethod(nameof(BindNone), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(owner)
            : typeof(StateEventInvoker).GetMethod(nameof(BindOne), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(owner, parameter);
        return (Action<Behaviour, object?>)helper.Invoke(null, [m])!;
    }

    private static Action<Behaviour, object?> BindNone<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return (b, _) => call((T)(object)b);
    }

    private static Action<Behaviour, object?> BindOne<T, TArgument>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T, TArgument>>();
        return (b, argument) => call((T)(object)b, (TArgument)argument!);
    }

    // Events carry a handful of fixed arguments: each is converted and boxed once.
    private static readonly ConcurrentDictionary<(string?, Type), object?[]> ArgumentCache = new();

    private static object?[] Arguments(string? argument, Type type) =>
        ArgumentCache.TryGetValue((argument, type), out var made) ? made : ArgumentCache.GetOrAdd((argument, type), [Convert(argument, type)]);

    /// <summary>
    /// Looks up, ahead, the handlers of these events on the behaviours the object has now, so that
    /// the first time an event fires in play it finds its handler without a search.
    /// </summary>
    public static void Prepare(GameObject go, IReadOnlyList<StateEvent> events)
    {
        var comps = go._components;
        for (var e = 0; e < events.Count; e++)
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b)
                {
                    var m = Cache.GetOrAdd((b.GetType(), events[e].Handler), static k => Find(k.Item1, k.Item2));
                    if (m?.Parameter is { } type) Arguments(events[e].Argument, type);
                }
    }

    private static Handler? Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return new Handler(m, null);
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(float))) return new Handler(m, ps[0].ParameterType);
            }
        return null;
    }

    private static object? Convert(string? arg, Type type)
    {
        if (type == typeof(string)) return arg;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Null or unparsable text becomes 0: "2.5" gives 0 for an int parameter but 2.5 for a
        // float.
        if (type == typeof(int)) return int.TryParse(arg, System.Globalization.NumberStyles.Integer, inv, out var i) ? i : 0;
        return float.TryParse(arg, System.Globalization.NumberStyles.Float, inv, out var f) ? f : 0f;
    }
}
