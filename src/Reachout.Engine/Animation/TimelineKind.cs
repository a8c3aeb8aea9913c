namespace Reachout.Engine.Animation;

/// <summary>What a timeline keys.</summary>
public enum TimelineKind
{
    /// <summary>Bone rotation in degrees, added to the setup rotation.</summary>
    Rotation,
    /// <summary>Bone offset in units, added to the setup position.</summary>
    Translation,
    /// <summary>Bone scale, multiplying the setup scale.</summary>
    Scale,
    /// <summary>Slot colour, replacing the setup colour.</summary>
    Color,
    /// <summary>Slot attachment by name, replacing the setup attachment.</summary>
    Attachment,
}
