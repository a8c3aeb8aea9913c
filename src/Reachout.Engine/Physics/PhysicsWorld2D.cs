using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>The 2D physics of one world. (Placeholder: filled in with the physics layer.)</summary>
public sealed class PhysicsWorld2D
{
    private readonly World _world;

    internal PhysicsWorld2D(World world) => _world = world;

    internal void Step(float dt) { }
    internal void DispatchContacts() { }
    internal void OnLayerChanged(GameObject go) { }
    internal void OnComponentAdded(Component c) { }
    internal void OnComponentRemoved(Component c) { }
    internal void OnActiveChanged(GameObject go) { }
}
