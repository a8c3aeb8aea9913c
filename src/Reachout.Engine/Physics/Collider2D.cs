using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>A 2D collider. (Placeholder: filled in with the physics layer.)</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
