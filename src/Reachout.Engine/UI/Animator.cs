using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// Plays named states on its object and descendants. Play restarts a state from its start; a state
/// that does not loop holds its last pose and reports Completed once; a looping one reports each
/// pass. Events call, at their times, a handler in Handlers of that name if any, else the method
/// of that name on the object's behaviours. Advances on game time (Update) unless UseUnscaledTime.
/// When the object becomes active it restarts DefaultState, if set.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private GameObject?[] _targets = Array.Empty<GameObject?>();
    private AnimatorState? _current;
    private float _time;
    private float _eventCursor;
    private int _playSerial;
    private bool _done;

    /// <summary>Named event handlers that take precedence over methods on the behaviours.</summary>
    public Dictionary<string, Action<StateEvent>> Handlers { get; } = new(StringComparer.Ordinal);

    /// <summary>Called with the state's name when a pass of it ends.</summary>
    public event Action<string>? Completed;

    public string? DefaultState { get; set; }

    public bool UseUnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current pass.</summary>
    public float Time => _time;

    public float NormalizedTime => _current is null || _current.Length <= 0 ? 1f : _time / _current.Length;

    /// <summary>True while a state runs; false once a non-looping state has ended (or none was played).</summary>
    public bool IsPlaying => _current is not null && !_done;

    public IReadOnlyCollection<string> StateNames => _states.Keys;

    public Animator AddState(AnimatorState state)
    {
        _states[state.Name] = state;
        // Room for the targets of the state with most tracks, so that playing one makes nothing new.
        if (_targets.Length < state.Tracks.Count) _targets = new GameObject?[state.Tracks.Count];
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts the named state from its beginning and shows its first pose; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            GameObject.World.Log.Warning($"animator \"{Name}\": no state \"{stateName}\"");
            return;
        }
        _current = state;
        _time = 0;
        _eventCursor = -1f;
        _done = false;
        _playSerial++;
        Resolve(state);
        Sample(0);
    }

    /// <summary>Stops the current state where it is.</summary>
    public void Stop() => _done = true;

    protected override void OnEnable()
    {
        if (!_handlersPrepared)
        {
            _handlersPrepared = true;
            foreach (var (_, state) in _states) StateEventInvoker.Prepare(GameObject, state.Events);
        }
        if (DefaultState is not null && _states.ContainsKey(DefaultState)) Play(DefaultState);
    }

    // The events' handlers are looked up once, as the object is first enabled (while its scene is built).
    private bool _handlersPrepared;

    protected internal override void Update()
    {
        var t = GameObject.World.Time;
        Advance((UseUnscaledTime ? t.UnscaledDeltaTime : t.FrameDeltaTime) * Speed);
    }

    /// <summary>Moves the current state on by this many seconds, firing the events passed.</summary>
    public void Advance(float seconds)
    {
        if (_current is not { } state || _done || seconds < 0) return;
        var serial = _playSerial;
        var length = state.Length;
        _time += seconds;
        while (true)
        {
            var end = MathF.Min(_time, length);
            Sample(end);
            if (!FireEvents(state, end, serial)) return;
            if (_time < length) return;
            if (!state.Loop)
            {
                _time = length;
                _done = true;
                Completed?.Invoke(state.Name);
                return;
            }
            Completed?.Invoke(state.Name);
            if (serial != _playSerial) return;
            if (length <= 0) return;
            _time -= length;
            _eventCursor = -1f;
        }
    }

    // Fires events in (cursor, upTo]; false if a handler played another state.
    private bool FireEvents(AnimatorState state, float upTo, int serial)
    {
        var events = state.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= _eventCursor || e.Time > upTo) continue;
            _eventCursor = e.Time;
            if (Handlers.TryGetValue(e.Handler, out var h)) h(e);
            else if (!StateEventInvoker.Invoke(GameObject, e))
                GameObject.World.Log.Warning($"animator \"{Name}\": no handler \"{e.Handler}\" for state \"{state.Name}\"");
            if (serial != _playSerial || _destroyed) return false;
        }
        _eventCursor = upTo;
        return true;
    }

    private void Resolve(AnimatorState state)
    {
        var tracks = state.Tracks;
        if (_targets.Length < tracks.Count) _targets = new GameObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
            _targets[i] = tracks[i].Path.Length == 0 ? GameObject
                : Transform.Find(tracks[i].Path).IsAlive(out var target) ? target.GameObject : null;
    }

    private void Sample(float time)
    {
        var tracks = _current!.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var go = _targets[i];
            if (!go.IsAlive()) continue;
            Apply(go, tracks[i].Property, tracks[i].Sample(time));
        }
    }

    private static void Apply(GameObject go, StateProperty property, float v)
    {
        var t = go.Transform;
        switch (property)
        {
            case StateProperty.PositionX:
            case StateProperty.PositionY:
                if (t is RectTransform rt)
                {
                    var p = rt.AnchoredPosition;
                    rt.AnchoredPosition = property == StateProperty.PositionX ? p with { X = v } : p with { Y = v };
                }
                else
                {
                    var p = t.LocalPosition;
                    t.LocalPosition = property == StateProperty.PositionX ? p with { X = v } : p with { Y = v };
                }
                break;
            case StateProperty.Scale: t.LocalScale = new Vector3(v, v, t.LocalScale.Z); break;
            case StateProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case StateProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case StateProperty.Rotation: t.LocalRotation = v; break;
            case StateProperty.Alpha:
                if (go.GetComponent<CanvasGroup>().IsAlive(out var group)) group.Alpha = v;
                else SetChannel(go, 3, v);
                break;
            case StateProperty.ColorR: SetChannel(go, 0, v); break;
            case StateProperty.ColorG: SetChannel(go, 1, v); break;
            case StateProperty.ColorB: SetChannel(go, 2, v); break;
        }
    }

    private static void SetChannel(GameObject go, int channel, float v)
    {
        if (go.GetComponent<Graphic>().IsAlive(out var g)) g.Color = WithChannel(g.Color, channel, v);
        else if (go.GetComponent<SpriteRenderer>().IsAlive(out var s)) s.Color = WithChannel(s.Color, channel, v);
    }

    private static Color WithChannel(Color c, int channel, float v) => channel switch
    {
        0 => c with { R = v },
        1 => c with { G = v },
        2 => c with { B = v },
        _ => c with { A = v },
    };
}
