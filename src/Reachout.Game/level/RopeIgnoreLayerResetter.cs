using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>Puts its object on layer 2, the layer that ray tests and the arm ignore, when it starts.</summary>
public sealed class RopeIgnoreLayerResetter : Behaviour
{
    public const int IgnoreRaycastLayer = 2;

    protected override void Start() => GameObject.Layer = IgnoreRaycastLayer;
}
