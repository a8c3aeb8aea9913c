namespace Reachout.Engine.Animation;

/// <summary>
/// A named animation of a skeleton: timelines over Duration seconds. Bones and slots it does not key
/// hold their setup pose while it plays. Built with the keying methods, by bone and slot name.
/// </summary>
public sealed class SkeletonClip
{
    private readonly SkeletonData _skeleton;
    private readonly List<Timeline> _timelines = new();

    internal SkeletonClip(SkeletonData skeleton, string name, float duration)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), $"clip \"{name}\" needs a duration of 0 or more");
        _skeleton = skeleton;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    public SkeletonClip Rotate(string bone, params Keyframe[] keys) => Add(TimelineKind.Rotation, _skeleton.BoneIndex(bone), keys);

    public SkeletonClip Translate(string bone, params Keyframe[] keys) => Add(TimelineKind.Translation, _skeleton.BoneIndex(bone), keys);

    public SkeletonClip Scale(string bone, params Keyframe[] keys) => Add(TimelineKind.Scale, _skeleton.BoneIndex(bone), keys);

    public SkeletonClip Tint(string slot, params Keyframe[] keys) => Add(TimelineKind.Color, _skeleton.SlotIndex(slot), keys);

    public SkeletonClip Attach(string slot, params Keyframe[] keys) => Add(TimelineKind.Attachment, _skeleton.SlotIndex(slot), keys);

    /// <summary>Poses the skeleton at time (seconds into the clip) over its setup pose.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        skeleton.SetToSetupPose();
        for (var i = 0; i < _timelines.Count; i++) _timelines[i].Apply(skeleton, time);
    }

    private SkeletonClip Add(TimelineKind kind, int target, Keyframe[] keys)
    {
        _timelines.Add(new Timeline(kind, target, keys));
        return this;
    }
}
