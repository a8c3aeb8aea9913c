using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>Turns its object at a steady rate (degrees per second), for the demo scene's saw.</summary>
public sealed class DemoSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = -120f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * World.Current.Time.DeltaTime;
}
