using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.audio;

/// <summary>The one audio owner: music and effect channels. (Its own issue completes the clips and settings.)</summary>
public sealed class MusicController : Behaviour
{
    public static MusicController? instance;
    public Datacontroller? _datacontrol;
    public AudioSource music = null!;
    public AudioSource soundOther = null!;
    public AudioSource soundfinishToLose = null!;
    public AudioSource soundpopUpLose = null!;
    public AudioSource soundBtnLoseDisplay = null!;
    public AudioSource soundpopUpWin = null!;
    public AudioSource soundfinishToWin = null!;
    public AudioSource soundBtnWinDisplay = null!;
    public AudioClip?[] bgsCl = [];
    public AudioClip?[] finishToLoseCl = [];
    public AudioClip?[] finishToWinCl = [];
    public AudioClip? soundBtn, soundHandStretch, soundTouchWinObj, soundTouchLoseObj, soundTakeGift;

    /// <summary>Index of the background track started last (-1 before any).</summary>
    public int CurrentBackground { get; private set; } = -1;

    protected override void Awake()
    {
        if (instance != null) { DestroyImmediate(GameObject); return; }
        instance = this;
        GameObject.DontDestroyOnLoad();
        music ??= Channel("music");
        soundOther ??= Channel("soundOther");
        soundfinishToLose ??= Channel("soundfinishToLose");
        soundpopUpLose ??= Channel("soundpopUpLose");
        soundBtnLoseDisplay ??= Channel("soundBtnLoseDisplay");
        soundpopUpWin ??= Channel("soundpopUpWin");
        soundfinishToWin ??= Channel("soundfinishToWin");
        soundBtnWinDisplay ??= Channel("soundBtnWinDisplay");
    }

    private AudioSource Channel(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        return go.AddComponent<AudioSource>();
    }

    public void PlaySoundBG(bool play, int index)
    {
        if (!play) { music.Stop(); return; }
        CurrentBackground = index;
        music.Clip = index >= 0 && index < bgsCl.Length ? bgsCl[index] : null;
        music.Volume = 1;
        music.Play();
    }

    public void StopAllMusic() => music.Stop();

    public void StopAllSound()
    {
        soundfinishToLose.Stop();
        soundpopUpLose.Stop();
        soundfinishToWin.Stop();
        soundpopUpWin.Stop();
        soundBtnLoseDisplay.Stop();
    }

    public void PlaySoundFinishToLose(bool play, int index) => PlayResult(soundfinishToLose, finishToLoseCl, play, index);

    public void PlaySoundFinishToWin(bool play, int index) => PlayResult(soundfinishToWin, finishToWinCl, play, index);

    private static void PlayResult(AudioSource channel, AudioClip?[] clips, bool play, int index)
    {
        if (!play) { channel.Stop(); return; }
        if (index < 0) return;
        channel.Clip = index < clips.Length ? clips[index] : null;
        channel.Play();
    }

    public void SoundClickButton() => soundOther.PlayOneShot(soundBtn);
    public void SoundTakeGift() => soundOther.PlayOneShot(soundTakeGift);
    public void SoundHandStretch() => soundOther.PlayOneShot(soundHandStretch);
    public void SoundTouchWinObject() => soundOther.PlayOneShot(soundTouchWinObj);
    public void SoundTouchLoseObj() => soundOther.PlayOneShot(soundTouchLoseObj);
}
