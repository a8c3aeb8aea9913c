using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.audio;

/// <summary>
/// The one audio owner of the game: a music channel and seven effect channels with their clips. It
/// plays what screens and the level ask for and follows the player's music and sound settings by
/// muting channels, never by skipping plays, so a sound started while muted becomes audible mid-way
/// when the player switches it back on. One instance lives for the whole process.
/// </summary>
public class MusicController : Behaviour
{
    /// <summary>Volume of the music while a result panel's sound plays.</summary>
    public const float DuckedMusicVolume = 0.3f;

    /// <summary>The one live instance.</summary>
    public static MusicController? instance;

    /// <summary>Reports a first-launch flow step (the text after "flow_"); set by the analytics when it starts.</summary>
    public static Action<string>? firstOpenFlowReport;

    /// <summary>The persistence owner; its saved record supplies the music and sound settings.</summary>
    public Datacontroller? _datacontrol;

    public AudioSource music = null!;
    public AudioSource soundOther = null!;
    public AudioSource soundfinishToLose = null!;
    public AudioSource soundpopUpLose = null!;
    public AudioSource soundBtnLoseDisplay = null!;
    public AudioSource soundpopUpWin = null!;
    public AudioSource soundfinishToWin = null!;
    public AudioSource soundBtnWinDisplay = null!;

    /// <summary>Background tracks: 0 menu, 1 gameplay, 2 under an intro panel.</summary>
    public AudioClip?[] bgsCl = [];
    public AudioClip?[] finishToLoseCl = [];
    public AudioClip?[] popupLoseCl = [];
    public AudioClip?[] btnLoseDisplay = [];
    public AudioClip?[] finishToWinCl = [];
    public AudioClip?[] popupWinCl = [];
    public AudioClip?[] btnWinDisplay = [];
    public AudioClip? soundBtn;
    public AudioClip? soundHandStretch;
    public AudioClip? soundTouchWinObj;
    public AudioClip? soundTouchLoseObj;
    public AudioClip? soundTakeGift;
    public AudioClip? soundCoin;
    public AudioClip? soundWhoosh;

    /// <summary>Picks the result panels' sounds; seeded by tests.</summary>
    public Random random = new();

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
        // A controller added without its scene's channels still works, silently.
        if (!music.IsAlive()) music = Channel("music", loop: true);
        if (!soundOther.IsAlive()) soundOther = Channel("soundOther");
        if (!soundfinishToLose.IsAlive()) soundfinishToLose = Channel("soundfinishToLose");
        if (!soundpopUpLose.IsAlive()) soundpopUpLose = Channel("soundpopUpLose");
        if (!soundBtnLoseDisplay.IsAlive()) soundBtnLoseDisplay = Channel("soundBtnLoseDisplay");
        if (!soundpopUpWin.IsAlive()) soundpopUpWin = Channel("soundpopUpWin");
        if (!soundfinishToWin.IsAlive()) soundfinishToWin = Channel("soundfinishToWin");
        if (!soundBtnWinDisplay.IsAlive()) soundBtnWinDisplay = Channel("soundBtnWinDisplay");
    }

    private AudioSource Channel(string name, bool loop = false)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Transform, false);
        var source = child.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    protected override void Start()
    {
        ChangeSettingSound();
        ChangeSettingMusic();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private SaveData? Settings => _datacontrol.IsAlive() ? _datacontrol.saveData : Datacontroller.instance.IsAlive(out var data) ? data.saveData : null;

    // ---- channel control ----

    /// <summary>
    /// Starts background track <paramref name="index"/> from its start at volume 1, or stops the music.
    /// A track's start is where the piece goes on: its top the first time, then its next section.
    /// </summary>
    public void PlaySoundBG(bool play, int index)
    {
        if (!play)
        {
            music.Stop();
            return;
        }
        if ((uint)index >= (uint)bgsCl.Length)
        {
            Log($"no background track {index} (there are {bgsCl.Length})");
            return;
        }
        music.Volume = 1f;
        var clip = bgsCl[index];
        if (clip == null)
        {
            music.Stop();
            return;
        }
        music.Clip = clip;
        music.Play();
    }

    public void StopAllMusic() => music.Stop();

    public void MuteAllMusic() => music.Mute = true;

    /// <summary>Music muted exactly when the player switched it off.</summary>
    public void ChangeSettingMusic() => music.Mute = Settings?.offmusic ?? false;

    /// <summary>The seven effect channels muted exactly when the player switched sound off.</summary>
    public void ChangeSettingSound() => SetEffectsMute(Settings?.offsound ?? false);

    public void MuteAllSound() => SetEffectsMute(true);

    /// <summary>Stops the result sounds; the one-shots on <see cref="soundOther"/> go on.</summary>
    public void StopAllSound()
    {
        soundfinishToLose.Stop();
        soundpopUpLose.Stop();
        soundfinishToWin.Stop();
        soundpopUpWin.Stop();
        soundBtnLoseDisplay.Stop();
    }

    private void SetEffectsMute(bool mute)
    {
        soundOther.Mute = mute;
        soundfinishToLose.Mute = mute;
        soundpopUpLose.Mute = mute;
        soundpopUpWin.Mute = mute;
        soundfinishToWin.Mute = mute;
        soundBtnLoseDisplay.Mute = mute;
        soundBtnWinDisplay.Mute = mute;
    }

    // ---- result sounds ----

    public void PlaySoundFinishToLose(bool play, int index) => PlayIndexed(soundfinishToLose, finishToLoseCl, play, index);

    public void PlaySoundFinishToWin(bool play, int index) => PlayIndexed(soundfinishToWin, finishToWinCl, play, index);

    /// <summary>Lowers the music and plays one of the lose-panel sounds at random; <paramref name="index"/> only switches it on.</summary>
    public void PlaySoundLosePopUp(bool play, int index) => PlayPanel(soundpopUpLose, popupLoseCl, play, index);

    /// <summary>Lowers the music and plays one of the win-panel sounds at random; <paramref name="index"/> only switches it on.</summary>
    public void PlaySoundWinPopUp(bool play, int index) => PlayPanel(soundpopUpWin, popupWinCl, play, index);

    /// <summary>The lose panel's buttons appear: always the first of their sounds.</summary>
    public void PlaySoundBtnLoseDisplay(bool play, int index)
    {
        if (!play)
        {
            soundBtnLoseDisplay.Stop();
            return;
        }
        if (index < 0) return;
        PlayIndexed(soundBtnLoseDisplay, btnLoseDisplay, true, 0);
    }

    /// <summary>The win panel's buttons appear silently.</summary>
    public void PlaySoundBtnWinDisplay(bool play, int index) { }

    private void PlayIndexed(AudioSource channel, AudioClip?[] clips, bool play, int index)
    {
        if (!play)
        {
            channel.Stop();
            return;
        }
        if (index < 0) return;
        if (index >= clips.Length)
        {
            Log($"no sound {index} for {channel.Name} (there are {clips.Length})");
            return;
        }
        channel.Clip = clips[index];
        channel.Play();
    }

    private void PlayPanel(AudioSource channel, AudioClip?[] clips, bool play, int index)
    {
        if (!play)
        {
            channel.Stop();
            return;
        }
        if (index < 0) return;
        music.Volume = DuckedMusicVolume;
        if (clips.Length == 0) return;
        channel.Clip = clips[random.Next(0, clips.Length)];
        channel.Play();
    }

    // ---- one-shot effects ----

    /// <summary>The click of every button; during the first launch it also reports the pressed button.</summary>
    public void SoundClickButton()
    {
        soundOther.PlayOneShot(soundBtn);
        if (Settings is { session: 1 })
        {
            var selected = GameObject.World.Pointer.Events.CurrentSelectedGameObject;
            if (selected.IsAlive()) firstOpenFlowReport?.Invoke("click_button_" + selected.Name);
        }
    }

    public void SoundTakeGift() => soundOther.PlayOneShot(soundTakeGift);

    public void SoundHandStretch() => soundOther.PlayOneShot(soundHandStretch);

    public void SoundTouchWinObject() => soundOther.PlayOneShot(soundTouchWinObj);

    public void SoundTouchLoseObj() => soundOther.PlayOneShot(soundTouchLoseObj);

    /// <summary>Coins counted into the balance; a counter that counts up may call it per step.</summary>
    public void SoundCoin() => soundOther.PlayOneShot(soundCoin);

    /// <summary>A popup slides in.</summary>
    public void SoundWhoosh() => soundOther.PlayOneShot(soundWhoosh);

    /// <summary>One of an intro popup's own sounds, by its running count.</summary>
    public void PlaySoundIntro(AudioClip?[]? soundIntro, int index)
    {
        if (soundIntro == null || (uint)index >= (uint)soundIntro.Length) return;
        soundOther.PlayOneShot(soundIntro[index]);
    }

    private void Log(string line) => GameObject.World.Log.Error("MusicController: " + line);
}
