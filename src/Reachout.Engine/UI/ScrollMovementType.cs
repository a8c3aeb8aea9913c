namespace Reachout.Engine.UI;

/// <summary>How a scroll view treats its content at the edges: free, springing back, or held at them.</summary>
public enum ScrollMovementType { Unrestricted, Elastic, Clamped }
