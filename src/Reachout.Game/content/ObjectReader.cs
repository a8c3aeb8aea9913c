using System.Numerics;
using System.Text.Json;

namespace Reachout.Game.content;

/// <summary>
/// Reads the members of one JSON object of a level file and remembers which were read, so that
/// <see cref="RefuseRest"/> can refuse every member the format does not know (a misspelt one).
/// </summary>
internal sealed class ObjectReader
{
    private readonly LevelJson _json;
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public ObjectReader(LevelJson json, JsonElement element, string path, string what)
    {
        _json = json;
        _element = element;
        Path = path;
        What = what;
    }

    public string Path { get; }

    /// <summary>What the object is, for messages ("a hazard", "the rope").</summary>
    public string What { get; set; }

    public LevelJson Json => _json;

    public string PathOf(string name) => LevelJson.Member(Path, name);

    /// <summary>The member's value when present (null counts as present); marks it read.</summary>
    public bool TryGet(string name, out JsonElement value)
    {
        _read.Add(name);
        return _element.TryGetProperty(name, out value);
    }

    public bool Has(string name) => _element.TryGetProperty(name, out _);

    public JsonElement Required(string name)
    {
        if (!TryGet(name, out var v)) throw _json.Error(PathOf(name), $"missing required member of {What}");
        return v;
    }

    /// <summary>Present and not null: an "object or null" member that is set.</summary>
    public bool TryGetNotNull(string name, out JsonElement value) =>
        TryGet(name, out value) && value.ValueKind != JsonValueKind.Null;

    public float Float(string name, float fallback) => TryGet(name, out var v) ? _json.Float(v, PathOf(name)) : fallback;

    public int Int(string name, int fallback) => TryGet(name, out var v) ? _json.Int(v, PathOf(name)) : fallback;

    public bool Bool(string name, bool fallback) => TryGet(name, out var v) ? _json.Bool(v, PathOf(name)) : fallback;

    public string String(string name, string fallback) => TryGet(name, out var v) ? _json.String(v, PathOf(name)) : fallback;

    public Vector2 Point(string name) => _json.Point(Required(name), PathOf(name));

    public Vector2? OptionalPoint(string name) => TryGet(name, out var v) ? _json.Point(v, PathOf(name)) : null;

    public float PositiveFloat(string name, float fallback)
    {
        var f = Float(name, fallback);
        _json.Positive(f, PathOf(name));
        return f;
    }

    public float NotNegativeFloat(string name, float fallback)
    {
        var f = Float(name, fallback);
        _json.NotNegative(f, PathOf(name));
        return f;
    }

    public int NotNegativeInt(string name, int fallback)
    {
        var i = Int(name, fallback);
        _json.NotNegative(i, PathOf(name));
        return i;
    }

    /// <summary>Refuses a member that this kind of object does not take, with a reason.</summary>
    public void Refuse(string name, string reason)
    {
        if (Has(name)) throw _json.Error(PathOf(name), reason);
    }

    /// <summary>Refuses the first member that was never read.</summary>
    public void RefuseRest()
    {
        foreach (var m in _element.EnumerateObject())
            if (!_read.Contains(m.Name)) throw _json.Error(PathOf(m.Name), $"unknown member of {What}");
    }
}
