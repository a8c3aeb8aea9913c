namespace Reachout.Engine.Animation;

/// <summary>
/// A named dressing of a skeleton: for a slot and an attachment name, the sprite to draw. What a
/// skin leaves out falls back to the skeleton's default skin, then to the sprite named like the
/// attachment.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Attachment), string> _sprites = new();

    private readonly SkeletonData _skeleton;

    internal Skin(SkeletonData skeleton, string name)
    {
        _skeleton = skeleton;
        Name = name;
    }

    public string Name { get; }

    public int Count => _sprites.Count;

    /// <summary>Maps the attachment of a slot (by slot index) to a sprite name, replacing any earlier one.</summary>
    public Skin SetAttachment(int slot, string attachment, string spriteName)
    {
        _sprites[(slot, attachment)] = spriteName;
        return this;
    }

    /// <summary>Maps the attachment of a slot (by slot name) to a sprite name.</summary>
    public Skin SetAttachment(string slot, string attachment, string spriteName) =>
        SetAttachment(_skeleton.SlotIndex(slot), attachment, spriteName);

    public bool TryGetSprite(int slot, string attachment, out string spriteName) =>
        _sprites.TryGetValue((slot, attachment), out spriteName!);
}
