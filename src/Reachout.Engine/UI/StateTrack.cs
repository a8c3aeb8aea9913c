namespace Reachout.Engine.UI;

/// <summary>Keys for one property of one object: the animator's own (Path "") or a descendant by path ("a/b").</summary>
public sealed class StateTrack
{
    private readonly StateKey[] _keys;

    public StateTrack(string path, StateProperty property, IEnumerable<StateKey> keys)
    {
        Path = path ?? "";
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
    }

    public string Path { get; }

    public StateProperty Property { get; }

    public IReadOnlyList<StateKey> Keys => _keys;

    public float EndTime => _keys[^1].Time;

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public float Sample(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time) continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            return a.Value + (b.Value - a.Value) * KeyEases.Apply(b.Ease, t);
        }
        return _keys[^1].Value;
    }
}
