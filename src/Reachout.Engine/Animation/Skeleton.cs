using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>
/// One posable copy of a <see cref="SkeletonData"/>: the bones' and slots' current values and the
/// skin in use. Sprites for the slots are found through <see cref="ResolveSprite(int)"/>.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++) _bones[i] = new Bone(data.Bones[i]);
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i]);
        Skin = data.DefaultSkin;
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    public IReadOnlyList<Slot> Slots => _slots;

    public Skin Skin { get; private set; }

    /// <summary>Tint over every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Dresses the skeleton in the skin of that name; throws ArgumentException naming it when there is none.</summary>
    public void SetSkin(string name) =>
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"skeleton \"{Data.Name}\" has no skin \"{name}\"", nameof(name));

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < _slots.Length; i++) _slots[i].SetToSetupPose();
    }

    public Bone? FindBone(string name)
    {
        for (var i = 0; i < _bones.Length; i++) if (_bones[i].Name == name) return _bones[i];
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (var i = 0; i < _slots.Length; i++) if (_slots[i].Name == name) return _slots[i];
        return null;
    }

    /// <summary>
    /// The sprite name a slot shows now: its attachment through the skin in use, else through the
    /// default skin, else the attachment's own name; null when the slot shows nothing.
    /// </summary>
    public string? ResolveSprite(int slot)
    {
        var attachment = _slots[slot].Attachment;
        return attachment is null ? null : ResolveSprite(slot, attachment);
    }

    /// <summary>The sprite name an attachment of a slot stands for in the skin in use.</summary>
    public string ResolveSprite(int slot, string attachment)
    {
        if (Skin.TryGetSprite(slot, attachment, out var sprite)) return sprite;
        if (Data.DefaultSkin.TryGetSprite(slot, attachment, out sprite)) return sprite;
        return attachment;
    }
}
