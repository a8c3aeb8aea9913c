using System.Collections.Concurrent;
using Reachout.Engine.Audio;

namespace Reachout.Game.audio.synth;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. Clips are asked for by name,
/// or by the clip field of the music controller they fill (<see cref="Slots"/>). Rendering is
/// deterministic and safe from several threads, so the music can be rendered in the background
/// while the effects are ready at once.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly Dictionary<string, Func<int, float[]>> Renderers = new()
    {
        ["menu"] = MusicTracks.Menu,
        ["gameplay"] = MusicTracks.Gameplay,
        ["intro"] = MusicTracks.Intro,
        ["click"] = EffectSounds.Click,
        ["stretch"] = EffectSounds.Stretch,
        ["catch"] = EffectSounds.Catch,
        ["hazardHit"] = EffectSounds.HazardHit,
        ["gift"] = EffectSounds.Gift,
        ["coin"] = EffectSounds.Coin,
        ["whoosh"] = EffectSounds.Whoosh,
        ["buttonReveal"] = EffectSounds.ButtonReveal,
        ["winAnim"] = JingleSounds.WinAnimation,
        ["loseAnim1"] = JingleSounds.LoseAnimationSigh,
        ["loseAnim2"] = JingleSounds.LoseAnimationFall,
        ["winPanel1"] = JingleSounds.WinPanelFanfare,
        ["winPanel2"] = JingleSounds.WinPanelSparkle,
        ["losePanel1"] = JingleSounds.LosePanelGentle,
        ["losePanel2"] = JingleSounds.LosePanelShrug,
        ["introChime"] = JingleSounds.IntroChime,
        ["introHello"] = JingleSounds.IntroHello,
        ["introTada"] = JingleSounds.IntroTada,
    };

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new();

    /// <summary>Every clip name.</summary>
    public static IReadOnlyList<string> Names { get; } = Renderers.Keys.ToArray();

    /// <summary>The looping background tracks, in the order of the music controller's tracks: menu, gameplay, intro.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = ["menu", "gameplay", "intro"];

    /// <summary>The one-shot sounds: everything but the music.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = Names.Except(MusicNames).ToArray();

    /// <summary>The clips that fill each clip field of the music controller, by field name, in index order.</summary>
    public static IReadOnlyDictionary<string, string[]> Slots { get; } = new Dictionary<string, string[]>
    {
        ["bgsCl"] = ["menu", "gameplay", "intro"],
        ["finishToLoseCl"] = ["loseAnim1", "loseAnim2"],
        ["popupLoseCl"] = ["losePanel1", "losePanel2"],
        ["btnLoseDisplay"] = ["buttonReveal"],
        ["finishToWinCl"] = ["winAnim"],
        ["popupWinCl"] = ["winPanel1", "winPanel2"],
        ["btnWinDisplay"] = ["buttonReveal"],
        ["soundBtn"] = ["click"],
        ["soundHandStretch"] = ["stretch"],
        ["soundTouchWinObj"] = ["catch"],
        ["soundTouchLoseObj"] = ["hazardHit"],
        ["soundTakeGift"] = ["gift"],
        ["soundIntro"] = ["introChime", "introHello", "introTada"],
    };

    /// <summary>Seconds in one bar of a music track.</summary>
    public static double BarSeconds(string music) => 4 * 60 / MusicTracks.Tempo[music];

    /// <summary>The clip of that name, rendered the first time it is asked for.</summary>
    public AudioClip Get(string name)
    {
        if (!Renderers.ContainsKey(name))
            throw new ArgumentException($"There is no sound named '{name}'. Sounds: {string.Join(", ", Names)}.", nameof(name));
        return _clips.GetOrAdd(name, key => new Lazy<AudioClip>(() => Render(key))).Value;
    }

    /// <summary>The clips of one of the music controller's clip fields, in index order.</summary>
    public AudioClip[] Slot(string field)
    {
        if (!Slots.TryGetValue(field, out var names))
            throw new ArgumentException($"There is no clip field '{field}'. Fields: {string.Join(", ", Slots.Keys)}.", nameof(field));
        return names.Select(Get).ToArray();
    }

    /// <summary>Renders every effect now, and every music track on a background thread.</summary>
    public Task Prepare()
    {
        foreach (string name in EffectNames) Get(name);
        return Task.Run(() =>
        {
            foreach (string name in MusicNames) Get(name);
        });
    }

    /// <summary>A fresh render of one clip, not kept.</summary>
    public static AudioClip Render(string name)
    {
        if (!Renderers.TryGetValue(name, out var render))
            throw new ArgumentException($"There is no sound named '{name}'.", nameof(name));
        return new AudioClip(name, SampleRate, render(SampleRate));
    }

    /// <summary>Writes every clip as a WAV file named after it into <paramref name="folder"/>, for listening.</summary>
    public void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in Names) WavWriter.Write(Path.Combine(folder, name + ".wav"), Get(name));
    }
}
