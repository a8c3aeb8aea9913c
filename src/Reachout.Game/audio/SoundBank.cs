using System.Collections.Concurrent;
using Reachout.Engine.Audio;
using Reachout.Game.audio.music;
using Reachout.Game.audio.synth;

namespace Reachout.Game.audio;

/// <summary>
/// Every sound of the game, synthesised by our own code. Effects are rendered on first use and
/// kept; the music tracks are endless tunes streamed as they play, sharing one small working desk
/// (only one plays at a time). Clips are asked for by name, or by the clip field of the music
/// controller they fill (<see cref="Slots"/>). Rendering is deterministic and safe from several threads.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>The music: endless tunes, streamed as they play.</summary>
    private static readonly Dictionary<string, Func<int, Tune>> Tunes = new()
    {
        ["menu"] = rate => new MenuTune(rate),
        ["gameplay"] = rate => new GameplayTune(rate),
        ["intro"] = rate => new IntroTune(rate),
    };

    private static readonly Dictionary<string, Func<int, float[]>> Renderers = new()
    {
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
    private readonly MusicDesk _desk;

    /// <param name="rendersInline">Music rendered by whoever reads it, at once (offline checks), rather than ahead on a pool thread.</param>
    public SoundBank(bool rendersInline = false) => _desk = new MusicDesk(SampleRate, rendersInline);

    /// <summary>Every clip name.</summary>
    public static IReadOnlyList<string> Names { get; } = Tunes.Keys.Concat(Renderers.Keys).ToArray();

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
        ["soundCoin"] = ["coin"],
        ["soundWhoosh"] = ["whoosh"],
        ["soundIntro"] = ["introChime", "introHello", "introTada"],
    };

    /// <summary>Seconds in one bar of a music track.</summary>
    public static double BarSeconds(string music) => Tunes[music](SampleRate).BarSeconds;

    /// <summary>The clip of that name, rendered the first time it is asked for.</summary>
    public AudioClip Get(string name)
    {
        if (Tunes.TryGetValue(name, out var tune))
            return _clips.GetOrAdd(name, key => new Lazy<AudioClip>(() => new AudioClip(key, SampleRate, new MusicStream(tune(SampleRate), _desk, SampleRate)))).Value;
        if (!Renderers.ContainsKey(name))
            throw new ArgumentException($"There is no sound named '{name}'. Sounds: {string.Join(", ", Names)}.", nameof(name));
        return _clips.GetOrAdd(name, key => new Lazy<AudioClip>(() => Render(key))).Value;
    }

    /// <summary>Bytes of samples the bank holds: the effects rendered so far and the music's working desk.</summary>
    public long BytesHeld => _desk.BytesHeld + 4L * _clips.Values.Where(c => c.IsValueCreated).Sum(c => (long)c.Value.Samples.Length);

    /// <summary>Why the music went silent, if its rendering failed.</summary>
    public Exception? MusicFailure => _desk.Failure;

    /// <summary>Told, on the rendering thread, when the music's rendering fails and the music goes silent.</summary>
    public Action<Exception>? MusicFailed
    {
        get => _desk.Failed;
        set => _desk.Failed = value;
    }

    /// <summary>The clips of one of the music controller's clip fields, in index order.</summary>
    public AudioClip[] Slot(string field)
    {
        if (!Slots.TryGetValue(field, out var names))
            throw new ArgumentException($"There is no clip field '{field}'. Fields: {string.Join(", ", Slots.Keys)}.", nameof(field));
        return names.Select(Get).ToArray();
    }

    /// <summary>Renders every effect now; the music makes itself as it plays.</summary>
    public void Prepare()
    {
        foreach (string name in EffectNames) Get(name);
    }

    /// <summary>A fresh render of one effect, not kept.</summary>
    public static AudioClip Render(string name)
    {
        if (!Renderers.TryGetValue(name, out var render))
            throw new ArgumentException($"There is no effect named '{name}'.", nameof(name));
        float[] samples = render(SampleRate);
        EffectLevels.Apply(name, samples, SampleRate);
        return new AudioClip(name, SampleRate, samples);
    }

    /// <summary>
    /// The first <paramref name="seconds"/> of a music track from its top, as the music channel plays it,
    /// rendered now on this thread by a bank of its own.
    /// </summary>
    public static float[] RenderMusic(string name, double seconds)
    {
        var clip = new SoundBank(rendersInline: true).Get(name);
        if (clip.Stream is null) throw new ArgumentException($"'{name}' is not a music track.", nameof(name));
        var samples = new float[(int)(seconds * SampleRate)];
        clip.Stream.Restart();
        for (int at = 0; at < samples.Length; at += 4096) clip.Stream.Read(samples.AsSpan(at, Math.Min(4096, samples.Length - at)));
        return samples;
    }

    /// <summary>Writes every effect as a WAV file named after it into <paramref name="folder"/>, for listening.</summary>
    public void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in EffectNames) WavWriter.Write(Path.Combine(folder, name + ".wav"), Get(name));
    }

    // Last, so that the tables above are filled before it is built.
    /// <summary>The one bank of the process, rendered once, that the game plays from.</summary>
    public static SoundBank Shared { get; } = new();
}
