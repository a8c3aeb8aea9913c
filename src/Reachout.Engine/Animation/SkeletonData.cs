using System.Numerics;
using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>
/// The shared description of a skeleton: bones (parents first), slots in draw order, skins by name
/// (always one named <see cref="DefaultSkinName"/>) and clips by name. Built once, then shared by
/// every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = AddSkin(DefaultSkinName);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public Skin DefaultSkin { get; }

    public IEnumerable<Skin> Skins => _skins.Values;

    public IEnumerable<SkeletonClip> Clips => _clips.Values;

    /// <summary>Adds a bone under parent (null: a root); names are unique.</summary>
    public BoneData AddBone(string name, string? parent, Vector2 position, float rotation = 0, Vector2? scale = null)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"skeleton \"{Name}\" already has a bone \"{name}\"", nameof(name));
        var p = parent is null ? -1 : BoneIndex(parent);
        var bone = new BoneData(_bones.Count, name, p, position, rotation, scale ?? Vector2.One);
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn over every slot added before it.</summary>
    public SlotData AddSlot(string name, string bone, string? attachment, Color? color = null, Vector2 offset = default)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"skeleton \"{Name}\" already has a slot \"{name}\"", nameof(name));
        var slot = new SlotData(_slots.Count, name, BoneIndex(bone), attachment, color ?? Color.White, offset);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>The skin of that name, made empty if it does not exist yet.</summary>
    public Skin AddSkin(string name)
    {
        if (!_skins.TryGetValue(name, out var skin)) _skins.Add(name, skin = new Skin(this, name));
        return skin;
    }

    /// <summary>Adds a clip; its keys are added through the clip.</summary>
    public SkeletonClip AddClip(string name, float duration)
    {
        if (_clips.ContainsKey(name)) throw new ArgumentException($"skeleton \"{Name}\" already has an animation \"{name}\"", nameof(name));
        var clip = new SkeletonClip(this, name, duration);
        _clips.Add(name, clip);
        return clip;
    }

    public BoneData? FindBone(string name)
    {
        for (var i = 0; i < _bones.Count; i++) if (_bones[i].Name == name) return _bones[i];
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        for (var i = 0; i < _slots.Count; i++) if (_slots[i].Name == name) return _slots[i];
        return null;
    }

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public SkeletonClip? FindClip(string name) => _clips.GetValueOrDefault(name);

    internal int BoneIndex(string name) =>
        FindBone(name)?.Index ?? throw new ArgumentException($"skeleton \"{Name}\" has no bone \"{name}\"", nameof(name));

    internal int SlotIndex(string name) =>
        FindSlot(name)?.Index ?? throw new ArgumentException($"skeleton \"{Name}\" has no slot \"{name}\"", nameof(name));
}
