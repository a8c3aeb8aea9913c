using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.audio.synth;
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
    /// Builds it with the synthesised sounds: the effects are rendered now, the music on a background
    /// thread; a track asked for before it is ready starts when it arrives.
    /// </summary>
    public static MusicController Build(SoundBank bank, Datacontroller datacontrol = null, Transform parent = null)
    {
        var world = World.Current;
        var controller = Build(field => field == "bgsCl" ? new AudioClip[SoundBank.Slots["bgsCl"].Length] : bank.Slot(field),
            datacontrol, parent);
        if (controller == null) return controller; // a later copy: it has removed itself
        var rendering = bank.Prepare();
        if (rendering.IsCompletedSuccessfully) controller.SetBackgroundTracks(bank.Slot("bgsCl"));
        else
            rendering.ContinueWith(t =>
            {
                if (t.IsCompletedSuccessfully)
                    world.Dispatcher.Post(() =>
                    {
                        if (controller != null) controller.SetBackgroundTracks(bank.Slot("bgsCl"));
                    });
                else
                    world.Dispatcher.Post(() => world.Log.Error("MusicController: the music could not be rendered: " + t.Exception?.GetBaseException().Message));
            }, TaskScheduler.Default);
        return controller;
    }

    /// <summary>Builds it with the clips that <paramref name="slot"/> gives for each clip field, by field name.</summary>
    public static MusicController Build(Func<string, AudioClip[]> slot, Datacontroller datacontrol = null, Transform parent = null)
    {
        MusicController controller = null;
        World.Current.Build(() =>
        {
            var root = new GameObject("MusicController");
            if (parent != null) root.Transform.SetParent(parent, false);
            controller = root.AddComponent<MusicController>();
            controller._datacontrol = datacontrol;
            var sources = new AudioSource[ChannelNames.Count];
            for (var i = 0; i < sources.Length; i++)
            {
                var child = new GameObject(ChannelNames[i]);
                child.Transform.SetParent(root.Transform, false);
                sources[i] = child.AddComponent<AudioSource>();
            }
            sources[0].Loop = true;
            controller.music = sources[0];
            controller.soundOther = sources[1];
            controller.soundfinishToLose = sources[2];
            controller.soundpopUpLose = sources[3];
            controller.soundBtnLoseDisplay = sources[4];
            controller.soundpopUpWin = sources[5];
            controller.soundfinishToWin = sources[6];
            controller.soundBtnWinDisplay = sources[7];

            controller.bgsCl = slot("bgsCl");
            controller.finishToLoseCl = slot("finishToLoseCl");
            controller.popupLoseCl = slot("popupLoseCl");
            controller.btnLoseDisplay = slot("btnLoseDisplay");
            controller.finishToWinCl = slot("finishToWinCl");
            controller.popupWinCl = slot("popupWinCl");
            controller.btnWinDisplay = slot("btnWinDisplay");
            controller.soundBtn = First(slot("soundBtn"));
            controller.soundHandStretch = First(slot("soundHandStretch"));
            controller.soundTouchWinObj = First(slot("soundTouchWinObj"));
            controller.soundTouchLoseObj = First(slot("soundTouchLoseObj"));
            controller.soundTakeGift = First(slot("soundTakeGift"));
        });
        return controller;
    }

    private static AudioClip First(AudioClip[] clips) => clips is { Length: > 0 } ? clips[0] : null;
}
