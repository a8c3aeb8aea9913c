namespace Reachout.Engine.UI;

/// <summary>
/// A named state of an Animator: a small clip of property tracks and timed events. Its length is
/// the last key or event time unless set. Built fluently:
/// new AnimatorState("Show").Track(StateProperty.Scale, new(0, 0.8f), new(0.25f, 1f, KeyEase.OutBack)).Event(0.25f, "EventShown").
/// </summary>
public sealed class AnimatorState
{
    private readonly List<StateTrack> _tracks = new();
    private readonly List<StateEvent> _events = new();
    private float? _length;

    public AnimatorState(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds of one pass.</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            var end = 0f;
            foreach (var t in _tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<StateTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<StateEvent> Events => _events;

    public AnimatorState Track(StateProperty property, params StateKey[] keys) => Track("", property, keys);

    public AnimatorState Track(string path, StateProperty property, params StateKey[] keys)
    {
        _tracks.Add(new StateTrack(path, property, keys));
        return this;
    }

    public AnimatorState Event(float time, string handler, string? argument = null)
    {
        _events.Add(new StateEvent(time, handler, argument));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
