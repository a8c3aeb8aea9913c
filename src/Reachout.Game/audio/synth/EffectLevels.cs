namespace Reachout.Game.audio.synth;

/// <summary>
/// How loud each effect is made, by what the ear hears rather than by its peak: the loudest 400 ms
/// in LUFS (K-weighted, mono, channel volume 1). The music sits at -21 LUFS integrated (about -17 at
/// its loudest), so clicks, the stretch and the small interface sounds stay soft around it, and
/// what tells the player something (a catch, a hit, a result) stands clear above it.
/// </summary>
public static class EffectLevels
{
    /// <summary>The loudness every effect is levelled to.</summary>
    public static IReadOnlyDictionary<string, double> Target { get; } = new Dictionary<string, double>
    {
        // Soft: heard on every press and drag.
        ["click"] = -24.5, ["stretch"] = -21, ["buttonReveal"] = -21, ["whoosh"] = -24,
        // Rewards: bright but short.
        ["coin"] = -19, ["gift"] = -16,
        // Clear above the music: what the player must not miss.
        ["catch"] = -15.5, ["hazardHit"] = -14,
        ["winAnim"] = -14, ["loseAnim1"] = -15, ["loseAnim2"] = -15,
        ["winPanel1"] = -14, ["winPanel2"] = -14, ["losePanel1"] = -15, ["losePanel2"] = -15,
        ["introChime"] = -17, ["introHello"] = -17, ["introTada"] = -16,
    };

    /// <summary>No effect's peak passes this, whatever its loudness target.</summary>
    public const float MaxPeak = 0.7f;

    /// <summary>How far a levelled effect may be from its target, in LU.</summary>
    public const double Tolerance = 0.5;

    /// <summary>Scales the effect to its target loudness, never past <see cref="MaxPeak"/>.</summary>
    public static void Apply(string name, float[] samples, int sampleRate)
    {
        double now = LoudnessMeter.MomentaryMax(samples, sampleRate);
        if (now <= LoudnessMeter.Silence) return;
        double gain = Math.Pow(10, (Target[name] - now) / 20);
        float peak = Mixdown.Peak(samples);
        Mixdown.Scale(samples, (float)Math.Min(gain, MaxPeak / peak));
    }
}
