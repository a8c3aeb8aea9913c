using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.audio.synth;
using Reachout.Game.state;

namespace Reachout.Game;

/// <summary>
/// The objects that live for the whole process: saved state, audio and ads. Every scene that can
/// be opened first carries copies; a copy that finds the first already alive removes itself.
/// </summary>
public static class LongLivedObjects
{
    /// <summary>The one bank of synthesised sounds of the process, rendered once.</summary>
    public static SoundBank Sounds { get; } = new();

    public static void Add()
    {
        var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
        // The music controller renders its clips when built: build it only when none is alive.
        if (!MusicController.instance.IsAlive()) MusicControllerBuilder.Build(Sounds, data);
        new GameObject("AdsController").AddComponent<AdsController>();
    }
}
