namespace Reachout.Game.content;

/// <summary>What a shooter fires; its shape's position defaults to the muzzle.</summary>
public sealed class ProjectileDef
{
    public ShapeDef Shape { get; init; } = new();
    public float Speed { get; init; } = 3f;
    /// <summary>Distance from the muzzle at which it disappears (0 means 5).</summary>
    public float Range { get; init; } = 5f;
    /// <summary>Travel along the turret's up axis instead of its right axis.</summary>
    public bool Up { get; init; }
    public bool Reverse { get; init; }
    public string LoseAnim { get; init; } = "finishToLose1";
    public bool DisableWhenLose { get; init; }
}
