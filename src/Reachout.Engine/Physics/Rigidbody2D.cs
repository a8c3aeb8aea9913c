using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>A 2D body. (Placeholder: filled in with the physics layer.)</summary>
public sealed class Rigidbody2D : Component
{
}
