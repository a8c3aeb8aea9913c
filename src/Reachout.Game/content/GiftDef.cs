using System.Numerics;

namespace Reachout.Game.content;

/// <summary>The level's gift, taken once.</summary>
public sealed class GiftDef
{
    public Vector2 Position { get; init; }
    public float Scale { get; init; } = 1f;
}
