using Reachout.Engine.Scene;

namespace Reachout.Engine.Platform.Ads;

/// <summary>Drives the stand-in network on real time, so it runs while the game's time is frozen.</summary>
internal sealed class AdNetworkClock : Behaviour
{
    public LocalAdNetwork? Network;

    protected internal override void Update() => Network?.Tick(GameObject.World.Time.UnscaledDeltaTime);
}
