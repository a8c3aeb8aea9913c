using System.Numerics;

namespace Reachout.Game.content;

/// <summary>A turret that fires one projectile at a time.</summary>
public sealed class ShooterDef
{
    public Vector2 Muzzle { get; init; }
    public float Rotation { get; init; }
    /// <summary>Seconds between a projectile's end and the next shot.</summary>
    public float Delay { get; init; } = 2f;
    public string Look { get; init; } = "turret";
    public ProjectileDef Projectile { get; init; } = new();
}
