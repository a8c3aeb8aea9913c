using Reachout.Game.audio.synth;

namespace Reachout.SoundCheck;

/// <summary>The measured figures of one clip.</summary>
internal sealed record ClipFigures(
    string Name, double Seconds, double PeakDb, double IntegratedLufs, double MomentaryMaxLufs,
    double PresenceDb, double Above600Db, string Seam)
{
    public static ClipFigures Measure(string name, float[] samples, int rate, string seam, List<double[]> spectra)
        => new(name, samples.Length / (double)rate, Mixdown.Decibels(Mixdown.Peak(samples)),
            LoudnessMeter.Integrated(samples, rate), LoudnessMeter.MomentaryMax(samples, rate),
            Spectrum.BandShare(spectra, rate, 2000, 5000), Spectrum.BandShare(spectra, rate, 600, rate / 2.0), seam);

    /// <summary>An effect's ends: its first and last sample, and how loud it still is in its closing 20 ms fade (dB under its peak).</summary>
    public static string EffectSeam(float[] s, int rate)
    {
        int fade = Math.Min(s.Length, rate / 50);
        double cut = Mixdown.Decibels(Mixdown.Peak(s.AsSpan(s.Length - fade))) - Mixdown.Decibels(Mixdown.Peak(s));
        return $"ends {Math.Abs(s[0]):0.000}/{Math.Abs(s[^1]):0.000}, cut at {cut:0} dB";
    }

    /// <summary>A track's joins: the biggest sample step at a bar line against the 99th-percentile step.</summary>
    public static string TrackSeam(float[] s, int rate, double barSeconds)
    {
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        float worst = 0;
        for (double t = barSeconds; t * rate < s.Length - 1; t += barSeconds)
        {
            int at = (int)Math.Round(t * rate);
            for (int i = Math.Max(1, at - 2); i <= at + 2 && i < s.Length; i++) worst = Math.Max(worst, steps[i - 1]);
        }
        Array.Sort(steps);
        return $"bar-line step {worst / steps[(int)(steps.Length * 0.99)]:0.00} x p99";
    }

    public const string Header = "clip            length   peak dBFS   LUFS int   LUFS mom max   2-5 kHz dB   >600 Hz dB   seams";

    public override string ToString() =>
        $"{Name,-15} {Seconds,6:0.00}s  {PeakDb,9:0.0}  {IntegratedLufs,9:0.0}  {MomentaryMaxLufs,13:0.0}  {PresenceDb,11:0.0}  {Above600Db,11:0.0}   {Seam}";
}
