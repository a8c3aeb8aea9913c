namespace Reachout.Game.content;

/// <summary>A solid object the hand cannot pass; when it wraps, the arm bends around it.</summary>
public sealed class ObstacleDef
{
    public ShapeDef Shape { get; init; } = new();
    /// <summary>False: the arm passes over it (ray-ignore layer), the hand still cannot.</summary>
    public bool Wrap { get; init; } = true;
}
