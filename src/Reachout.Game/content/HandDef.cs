using System.Numerics;

namespace Reachout.Game.content;

/// <summary>The hand at the end of the arm.</summary>
public sealed class HandDef
{
    /// <summary>Start of the hand object; null: the level's start point.</summary>
    public Vector2? Position { get; init; }
    public float RotationOffset { get; init; }
    public CarryDef? Carry { get; init; }
}
