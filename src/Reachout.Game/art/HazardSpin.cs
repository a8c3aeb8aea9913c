using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.art;

/// <summary>Spins a hazard's picture (a saw) while the level is live; it stops with the hazards once the stretch is over.</summary>
public sealed class HazardSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = -420f;

    protected override void Update()
    {
        if (DataParam.isDrag) return;
        Transform.LocalRotation = (Transform.LocalRotation + DegreesPerSecond * GameObject.World.Time.DeltaTime) % 360f;
    }
}
