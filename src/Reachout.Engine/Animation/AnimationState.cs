namespace Reachout.Engine.Animation;

/// <summary>
/// Plays clips of one skeleton on track 0: each new clip replaces the current one at once (no
/// mixing). Time advances by <see cref="Update"/> scaled by TimeScale; <see cref="Complete"/> is
/// raised at the end of every pass of a looping clip and once at the end of one that does not loop,
/// which then holds its last frame.
/// </summary>
public sealed class AnimationState
{
    private TrackEntry? _current;
    // The two entries taken in turn, made with the skeleton, and a count of clips set, by which a
    // pass's end sees a listener set another clip even when the entry it was handed comes back.
    private readonly TrackEntry _first = new(), _second = new();
    private int _setSerial;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Speed of play: 1 is normal, 0 freezes.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised with the entry whose pass ended. A listener may set another clip.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex == 0 ? _current : null;

    public string? CurrentAnimationName => _current?.AnimationName;

    /// <summary>Plays the clip of that name from its start; throws ArgumentException naming it when there is none.</summary>
    public TrackEntry SetAnimation(int trackIndex, string name, bool loop)
    {
        if (trackIndex != 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "only track 0 is played");
        var clip = Data.FindClip(name) ?? throw new ArgumentException($"skeleton \"{Data.Name}\" has no animation \"{name}\"", nameof(name));
        var entry = ReferenceEquals(_current, _first) ? _second : _first;
        entry.Set(trackIndex, clip, loop);
        _current = entry;
        _setSerial++;
        return entry;
    }

    public bool HasAnimation(string name) => Data.FindClip(name) is not null;

    /// <summary>Stops playing; later applies leave the skeleton in the pose it has.</summary>
    public void ClearTracks()
    {
        _current = null;
        _setSerial++;
    }

    /// <summary>Advances the current clip by deltaTime seconds (times TimeScale) and reports the passes it ends.</summary>
    public void Update(float deltaTime)
    {
        var entry = _current;
        if (entry is null) return;
        var step = deltaTime * TimeScale;
        if (step < 0 || float.IsNaN(step)) step = 0;
        if (!entry.Loop && entry.CompletedPasses > 0) return;
        entry.TrackTime += step;
        var d = entry.Animation.Duration;
        if (!entry.Loop)
        {
            if (entry.TrackTime < d) return;
            entry.TrackTime = d;
            entry.CompletedPasses = 1;
            Complete?.Invoke(entry);
            return;
        }
        if (d <= 0)
        {
            // An empty loop would end a pass every instant; it reports one and then rests.
            if (entry.CompletedPasses == 0) { entry.CompletedPasses = 1; Complete?.Invoke(entry); }
            return;
        }
        // A long step can end several passes; stop as soon as a listener sets another clip.
        var serial = _setSerial;
        while (serial == _setSerial && entry.TrackTime >= (entry.CompletedPasses + 1) * d)
        {
            entry.CompletedPasses++;
            Complete?.Invoke(entry);
        }
    }

    /// <summary>Poses the skeleton for the current clip over its setup pose; with no clip it is left as it is.</summary>
    public void Apply(Skeleton skeleton) => _current?.Animation.Apply(skeleton, _current.AnimationTime);
}
