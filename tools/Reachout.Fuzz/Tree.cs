using System.Text.Json.Nodes;

namespace Reachout.Fuzz;

/// <summary>
/// A parsed JSON text whose values can be replaced by raw text the JSON writer would never write
/// (a lone surrogate, a bad number, a member given twice): each such value goes in as a marker
/// string and the marker is swapped for the raw text when the tree is written.
/// </summary>
internal sealed class Tree
{
    private readonly List<(JsonNode? Parent, string? Key, int Index)> _slots = new();
    private readonly Dictionary<string, string> _raw = new(StringComparer.Ordinal);
    private readonly JsonNode? _root;
    private string? _rawRoot;

    public Tree(JsonNode root)
    {
        _root = root;
        _slots.Add((null, null, 0));
        Collect(root);
    }

    /// <summary>Value slots: the root, every member value and every array item.</summary>
    public int Count => _slots.Count;

    public JsonNode? At(int slot)
    {
        var (parent, key, index) = _slots[slot];
        return parent switch
        {
            null => _root,
            JsonObject o => o[key!],
            JsonArray a => a[index],
            _ => null,
        };
    }

    public List<JsonObject> Objects() => Nodes().OfType<JsonObject>().ToList();

    public List<JsonArray> Arrays() => Nodes().OfType<JsonArray>().ToList();

    public void Replace(int slot, string raw)
    {
        var (parent, key, index) = _slots[slot];
        switch (parent)
        {
            case null:
                _rawRoot = raw;
                break;
            case JsonObject o:
                o[key!] = Marker(raw);
                break;
            case JsonArray a:
                a[index] = Marker(raw);
                break;
        }
    }

    public void Replace(JsonNode node, string raw)
    {
        for (var i = 0; i < _slots.Count; i++)
            if (ReferenceEquals(At(i), node))
            {
                Replace(i, raw);
                return;
            }
    }

    /// <summary>Adds a member whose name and value are raw JSON texts.</summary>
    public void AddMember(JsonObject o, string rawName, string rawValue)
    {
        var name = $"@@KEY{_raw.Count}@@";
        _raw[Quoted(name)] = rawName;
        o[name] = Marker(rawValue);
    }

    public string Write()
    {
        if (_rawRoot is not null) return _rawRoot;
        var text = _root?.ToJsonString() ?? "null";
        foreach (var (marker, raw) in _raw) text = text.Replace(marker, raw, StringComparison.Ordinal);
        return text;
    }

    private JsonNode Marker(string raw)
    {
        var marker = $"@@RAW{_raw.Count}@@";
        _raw[Quoted(marker)] = raw;
        return JsonValue.Create(marker);
    }

    private static string Quoted(string marker) => "\"" + marker + "\"";

    private IEnumerable<JsonNode> Nodes()
    {
        for (var i = 0; i < _slots.Count; i++)
            if (At(i) is { } node) yield return node;
    }

    private void Collect(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o)
                {
                    _slots.Add((o, key, 0));
                    Collect(value);
                }
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    _slots.Add((a, null, i));
                    Collect(a[i]);
                }
                break;
        }
    }
}
