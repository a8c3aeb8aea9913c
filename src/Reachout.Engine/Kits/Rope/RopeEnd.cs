namespace Reachout.Engine.Kits.Rope;

/// <summary>One of the two ends of the rope.</summary>
public enum RopeEnd
{
    /// <summary>The free end (the hand).</summary>
    End,

    /// <summary>The fixed end (at the character).</summary>
    Anchor,
}
