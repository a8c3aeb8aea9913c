using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game;

/// <summary>
/// The objects that live for the whole process: saved state, audio and ads. Every scene that can
/// be opened first carries copies; a copy that finds the first already alive removes itself.
/// </summary>
public static class LongLivedObjects
{
    public static void Add()
    {
        new GameObject("Datacontroller").AddComponent<Datacontroller>();
        new GameObject("MusicController").AddComponent<MusicController>();
        new GameObject("AdsController").AddComponent<AdsController>();
    }
}
