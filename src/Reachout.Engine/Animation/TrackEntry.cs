namespace Reachout.Engine.Animation;

/// <summary>
/// One clip set on a track: what plays, whether it loops and how far it has run. The animation
/// state keeps two and takes them in turn, so setting clips all through play makes none: an entry
/// stands for its clip until the clip after the next one is set.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry() { }

    internal void Set(int trackIndex, SkeletonClip clip, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = clip;
        Loop = loop;
        TrackTime = 0;
        CompletedPasses = 0;
    }

    public int TrackIndex { get; private set; }

    public SkeletonClip Animation { get; private set; } = null!;

    public string AnimationName => Animation.Name;

    public bool Loop { get; private set; }

    /// <summary>Seconds played since the clip was set.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Passes completed so far (a clip that does not loop completes once).</summary>
    public int CompletedPasses { get; internal set; }

    /// <summary>The time inside the clip that the pose shows: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return Math.Min(TrackTime, d);
            var t = TrackTime % d;
            // A loop that just ended a pass shows the pass's last frame rather than its first.
            return t == 0 && TrackTime > 0 ? d : t;
        }
    }

    public override string ToString() => $"TrackEntry({AnimationName}, loop {Loop})";
}
