namespace Reachout.Engine.Scene;

/// <summary>
/// Resource names mapped to builders that make a fresh object tree each time. A prefix provider
/// serves a family of names (for example every "AllLevel/levelN").
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly List<(string prefix, Func<string, Func<GameObject>?> provider)> _providers = new();
    private readonly World _world;

    internal ResourceStore(World world) => _world = world;

    public void Register(string name, Func<GameObject> builder) => _builders[name] = builder;

    /// <summary>Serves names starting with the prefix; the provider gets the rest of the name and returns null when it has none.</summary>
    public void RegisterPrefix(string prefix, Func<string, Func<GameObject>?> provider) => _providers.Add((prefix, provider));

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Builds the resource under the parent (null: a root of the active scene).</summary>
    public GameObject Instantiate(string name, Transform? parent = null) =>
        TryInstantiate(name, parent) ?? throw new KeyNotFoundException($"no resource named \"{name}\"");

    public GameObject? TryInstantiate(string name, Transform? parent = null)
    {
        var builder = Find(name);
        if (builder is null) return null;
        GameObject? made = null;
        _world.Build(() =>
        {
            made = builder();
            if (parent.IsAlive()) made.Transform.SetParent(parent, worldPositionStays: false);
        });
        return made;
    }

    private Func<GameObject>? Find(string name)
    {
        if (_builders.TryGetValue(name, out var b)) return b;
        foreach (var (prefix, provider) in _providers)
            if (name.StartsWith(prefix, StringComparison.Ordinal) && provider(name[prefix.Length..]) is { } found)
                return found;
        return null;
    }
}
