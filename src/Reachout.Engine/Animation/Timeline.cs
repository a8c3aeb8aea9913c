using System.Numerics;
using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>The keys of one property of one bone or slot over a clip, in time order.</summary>
public sealed class Timeline
{
    private readonly Keyframe[] _keys;

    internal Timeline(TimelineKind kind, int target, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("timeline keys must be in time order", nameof(keys));
        Kind = kind;
        Target = target;
        _keys = keys;
    }

    public TimelineKind Kind { get; }

    /// <summary>Index of the bone (rotation, translation, scale) or slot (colour, attachment).</summary>
    public int Target { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Sets the property on the skeleton to its value at time (seconds into the clip).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        if (Kind == TimelineKind.Attachment)
        {
            skeleton.Slots[Target].Attachment = _keys[KeyAtOrBefore(time)].Attachment;
            return;
        }
        var v = ValueAt(time);
        switch (Kind)
        {
            case TimelineKind.Rotation:
            {
                var b = skeleton.Bones[Target];
                b.Rotation = b.Data.Rotation + v.X;
                break;
            }
            case TimelineKind.Translation:
            {
                var b = skeleton.Bones[Target];
                b.Position = b.Data.Position + new Vector2(v.X, v.Y);
                break;
            }
            case TimelineKind.Scale:
            {
                var b = skeleton.Bones[Target];
                b.Scale = b.Data.Scale * new Vector2(v.X, v.Y);
                break;
            }
            case TimelineKind.Color:
                skeleton.Slots[Target].Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }

    /// <summary>The eased value between the keys around time; before the first key or after the last, that key's value.</summary>
    public Vector4 ValueAt(float time)
    {
        var i = KeyAtOrBefore(time);
        var a = _keys[i];
        if (i == _keys.Length - 1 || time <= a.Time) return a.Value;
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        var t = span <= 0 ? 1f : (time - a.Time) / span;
        return Vector4.Lerp(a.Value, b.Value, Easing.Evaluate(a.Ease, t));
    }

    // Clips have a handful of keys per timeline, so a scan beats a search.
    private int KeyAtOrBefore(float time)
    {
        var i = 0;
        while (i + 1 < _keys.Length && _keys[i + 1].Time <= time) i++;
        return i;
    }
}
