using Reachout.Engine.Render;

namespace Reachout.Engine.Animation;

/// <summary>The current colour and attachment of one slot; a null attachment shows nothing.</summary>
public sealed class Slot
{
    internal Slot(SlotData data)
    {
        Data = data;
        SetToSetupPose();
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    public string? Attachment { get; set; }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.Attachment;
    }
}
