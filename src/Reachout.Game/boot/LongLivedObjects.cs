using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.boot;

/// <summary>
/// The objects that live for the whole process: saved state, audio and ads. Every scene that can
/// be opened first carries copies; a copy that finds the first already alive removes itself.
/// </summary>
public static class LongLivedObjects
{
    public static void Add()
    {
        var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
        // The music controller renders its clips when built: build it only when none is alive.
        if (!MusicController.instance.IsAlive()) MusicControllerBuilder.Build(SoundBank.Shared, data);
        new GameObject("AdsController").AddComponent<AdsController>();
    }
}
