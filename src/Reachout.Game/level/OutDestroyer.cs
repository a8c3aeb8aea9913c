using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>Removes its object once it has fallen out of the level, below height -200.</summary>
public sealed class OutDestroyer : Behaviour
{
    protected override void Update()
    {
        if (Transform.Position.Y < -200f) Destroy(GameObject);
    }
}
