using System.Numerics;

namespace Reachout.Game.content;

/// <summary>The hand at the end of the arm.</summary>
public sealed class HandSpec
{
    /// <summary>Start of the hand object; null: the level's start point.</summary>
    public Vector2? Position { get; init; }
    public float RotationOffset { get; init; }
    public CarrySpec? Carry { get; init; }
}
