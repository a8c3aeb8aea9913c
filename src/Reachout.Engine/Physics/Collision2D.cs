namespace Reachout.Engine.Physics;

/// <summary>A solid contact reported to behaviours. (Placeholder: filled in with the physics layer.)</summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
}
