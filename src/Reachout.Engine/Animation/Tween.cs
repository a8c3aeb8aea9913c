using Reachout.Engine.Scene;

namespace Reachout.Engine.Animation;

/// <summary>
/// A rotation swing of its object: the local rotation goes from From to To degrees over Duration
/// seconds of game time with Ease, then (Yoyo) back again, for Loops passes (-1: for ever). It plays
/// on its own from its first frame when AutoPlay is set; Play and TogglePause steer it, and an
/// owner that drives it itself clears AutoUpdate and calls <see cref="Update(float)"/>.
/// </summary>
public class Tween : Behaviour
{
    private float _elapsed;
    private bool _everPlayed;

    public float From { get; set; }

    public float To { get; set; }

    /// <summary>Seconds of one pass, From to To (or back); at least a millisecond.</summary>
    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.InOutSine;

    /// <summary>Whether every second pass runs back from To to From (else each pass restarts at From).</summary>
    public bool Yoyo { get; set; } = true;

    /// <summary>Number of passes before the tween completes; -1 repeats for ever.</summary>
    public int Loops { get; set; } = -1;

    public bool AutoPlay { get; set; } = true;

    /// <summary>Whether the tween advances with the world's game time on its own.</summary>
    public bool AutoUpdate { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the start (pauses excluded).</summary>
    public float Elapsed => _elapsed;

    /// <summary>The rotation the swing gives at the current time.</summary>
    public float Value => ValueAt(_elapsed);

    /// <summary>Raised once when the last pass ends (never with Loops -1).</summary>
    public event Action<Tween>? Completed;

    /// <summary>Plays from where it stands; a completed tween starts again from the beginning.</summary>
    public void Play()
    {
        if (IsComplete) Restart();
        IsPlaying = true;
        _everPlayed = true;
        Apply();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>A playing tween pauses; a paused (or not yet started) one plays.</summary>
    public void TogglePause()
    {
        if (IsPlaying) Pause();
        else Play();
    }

    /// <summary>Back to the start of the first pass, keeping the playing state.</summary>
    public void Restart()
    {
        _elapsed = 0;
        IsComplete = false;
        Apply();
    }

    /// <summary>Advances a playing tween by deltaTime seconds and sets the rotation.</summary>
    public void Update(float deltaTime)
    {
        if (!IsPlaying || IsComplete || deltaTime <= 0) return;
        _elapsed += deltaTime;
        var total = Loops < 0 ? float.PositiveInfinity : Math.Max(1, Loops) * PassLength;
        if (_elapsed >= total)
        {
            _elapsed = total;
            IsComplete = true;
            IsPlaying = false;
        }
        Apply();
        if (IsComplete) Completed?.Invoke(this);
    }

    /// <summary>The swing's rotation at a time (seconds since the start).</summary>
    public float ValueAt(float time)
    {
        var length = PassLength;
        var passes = MathF.Floor(time / length);
        var t = (time - passes * length) / length;
        // The last instant of a pass belongs to it, so a finished tween rests on its end value.
        if (t == 0 && passes > 0 && (Loops >= 0 && passes >= Math.Max(1, Loops))) { passes -= 1; t = 1; }
        var back = Yoyo && ((long)passes & 1) == 1;
        var e = Easing.Evaluate(Ease, back ? 1f - t : t);
        return From + (To - From) * e;
    }

    private float PassLength => Math.Max(Duration, 0.001f);

    private void Apply() => Transform.LocalRotation = ValueAt(_elapsed);

    protected override void Start()
    {
        if (AutoPlay && !_everPlayed) Play();
    }

    protected internal override void Update()
    {
        if (AutoUpdate) Update(GameObject.World.Time.DeltaTime);
    }
}
