using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>
/// Stand-in for a skeletal animation on track 0: the current animation by name, its clock, the
/// skin, and a completion report at the end of each pass. It runs on its own, like the animation
/// runtime that will replace it (the character's animation issue takes this over).
/// </summary>
public sealed class CharAnimationTrack : Behaviour
{
    /// <summary>Seconds per pass by animation name; names not listed last <see cref="DefaultLength"/>.</summary>
    public readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);

    public float DefaultLength = 1f;

    public string? AnimationName { get; private set; }
    public bool Loop { get; private set; }
    public float Time { get; private set; }
    public string? Skin { get; set; }
    public int SetupPoseResets { get; private set; }

    /// <summary>Raised with the animation name when a pass completes.</summary>
    public event Action<string>? Complete;

    public float LengthOf(string name) => lengths.TryGetValue(name, out var s) ? s : DefaultLength;

    public void SetAnimation(string name, bool loop)
    {
        AnimationName = name;
        Loop = loop;
        Time = 0;
        _completed = false;
    }

    public void SetSlotsToSetupPose() => SetupPoseResets++;

    private bool _completed;

    protected override void Update()
    {
        if (AnimationName is null || (_completed && !Loop)) return;
        Time += GameObject.World.Time.DeltaTime;
        var length = LengthOf(AnimationName);
        if (Time + 1e-5f < length) return;
        var name = AnimationName;
        if (Loop) Time -= length;
        else { Time = length; _completed = true; }
        Complete?.Invoke(name);
    }
}
