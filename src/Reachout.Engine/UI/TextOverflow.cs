namespace Reachout.Engine.UI;

/// <summary>What happens to text taller than its rectangle: drawn past it, cut at it, or shrunk to fit.</summary>
public enum TextOverflow { Overflow, Truncate, ShrinkToFit }
