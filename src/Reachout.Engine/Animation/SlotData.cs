using System.Numerics;
using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>
/// A slot of a skeleton's setup: a place on a bone where one attachment at a time is drawn, with its
/// setup colour and attachment. Slots draw in the order they were added, later ones on top.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, int bone, string? attachment, Color color, Vector2 offset)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Attachment = attachment;
        Color = color;
        Offset = offset;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Index of the bone that carries the slot.</summary>
    public int Bone { get; }

    /// <summary>Attachment shown in the setup pose; null shows nothing.</summary>
    public string? Attachment { get; }

    public Color Color { get; }

    /// <summary>Where the attachment's pivot sits on the bone, in the bone's units.</summary>
    public Vector2 Offset { get; }
}
