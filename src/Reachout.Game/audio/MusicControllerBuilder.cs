using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.audio;

/// <summary>
/// Builds the music controller's object for the first scene: one child object per channel (the
/// music looping, the effects once) and the clips of every clip field. Call it inside a scene
/// builder; a copy built by a later scene removes itself when it wakes.
/// </summary>
public static class MusicControllerBuilder
{
    /// <summary>The channels' object names, in field order; the music first.</summary>
    public static IReadOnlyList<string> ChannelNames { get; } =
    [
        "music", "soundOther", "soundfinishToLose", "soundpopUpLose", "soundBtnLoseDisplay",
        "soundpopUpWin", "soundfinishToWin", "soundBtnWinDisplay",
    ];

    /// <summary>
    /// Builds it with the synthesised sounds: the effects are rendered now; the music tracks are
    /// streams that render themselves ahead of the speaker on a pool thread once they play.
    /// </summary>
    public static MusicController Build(SoundBank bank, Datacontroller? datacontrol = null, Transform? parent = null)
    {
        var world = World.Current;
        bank.Prepare();
        bank.MusicFailed = e => world.Dispatcher.Post(() => world.Log.Error("MusicController: the music could not be rendered: " + e.Message));
        return Build(bank.Slot, datacontrol, parent);
    }

    /// <summary>Builds it with the clips that <paramref name="slot"/> gives for each clip field, by field name.</summary>
    public static MusicController Build(Func<string, AudioClip?[]> slot, Datacontroller? datacontrol = null, Transform? parent = null)
    {
        MusicController? controller = null;
        World.Current.Build(() =>
        {
            var root = new GameObject("MusicController");
            if (parent.IsAlive()) root.Transform.SetParent(parent, false);
            var c = controller = root.AddComponent<MusicController>();
            c._datacontrol = datacontrol;
            var sources = new AudioSource[ChannelNames.Count];
            for (var i = 0; i < sources.Length; i++)
            {
                var child = new GameObject(ChannelNames[i]);
                child.Transform.SetParent(root.Transform, false);
                sources[i] = child.AddComponent<AudioSource>();
            }
            sources[0].Loop = true;
            c.music = sources[0];
            c.soundOther = sources[1];
            c.soundfinishToLose = sources[2];
            c.soundpopUpLose = sources[3];
            c.soundBtnLoseDisplay = sources[4];
            c.soundpopUpWin = sources[5];
            c.soundfinishToWin = sources[6];
            c.soundBtnWinDisplay = sources[7];

            c.bgsCl = slot("bgsCl");
            c.finishToLoseCl = slot("finishToLoseCl");
            c.popupLoseCl = slot("popupLoseCl");
            c.btnLoseDisplay = slot("btnLoseDisplay");
            c.finishToWinCl = slot("finishToWinCl");
            c.popupWinCl = slot("popupWinCl");
            c.btnWinDisplay = slot("btnWinDisplay");
            c.soundBtn = First(slot("soundBtn"));
            c.soundHandStretch = First(slot("soundHandStretch"));
            c.soundTouchWinObj = First(slot("soundTouchWinObj"));
            c.soundTouchLoseObj = First(slot("soundTouchLoseObj"));
            c.soundTakeGift = First(slot("soundTakeGift"));
            c.soundCoin = First(slot("soundCoin"));
            c.soundWhoosh = First(slot("soundWhoosh"));
        });
        return controller!;
    }

    private static AudioClip? First(AudioClip?[] clips) => clips is { Length: > 0 } ? clips[0] : null;
}
