namespace Reachout.Engine.Render;

/// <summary>The sprites of the game by name. Art code registers them at start; screens look them up.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public int Count => _sprites.Count;

    /// <summary>Adds or replaces the sprite under its name and returns it.</summary>
    public Sprite Register(Sprite sprite)
    {
        _sprites[sprite.Name] = sprite;
        return sprite;
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name; throws KeyNotFoundException naming it when there is none.</summary>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public IEnumerable<string> Names => _sprites.Keys;
}
