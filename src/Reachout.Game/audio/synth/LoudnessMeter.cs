namespace Reachout.Game.audio.synth;

/// <summary>
/// Loudness as a listener hears it: K-weighted mean square over 400 ms blocks, in LUFS. Integrated
/// loudness gates out silence (blocks under -70 LUFS) and quiet passages (blocks more than 10 LU
/// under the rest); momentary loudness is the loudest 400 ms window. A mono clip is measured as one
/// channel. Clips shorter than a block are measured as if padded with silence to one block.
/// </summary>
public static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The reading for silence.</summary>
    public const double Silence = -120;

    /// <summary>Integrated (gated) loudness of the whole clip.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        double[] blocks = BlockPowers(samples, sampleRate);
        double gated = MeanAbove(blocks, PowerOf(AbsoluteGate));
        if (gated <= 0) return Silence;
        return Lufs(MeanAbove(blocks, gated * PowerOf(RelativeGate)));
    }

    /// <summary>The loudest 400 ms window.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate)
    {
        double[] blocks = BlockPowers(samples, sampleRate);
        double max = 0;
        foreach (double p in blocks) max = Math.Max(max, p);
        return Lufs(max);
    }

    /// <summary>Mean K-weighted power of each 400 ms block, one block every 100 ms.</summary>
    private static double[] BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        int block = (int)(BlockSeconds * sampleRate);
        int step = (int)(StepSeconds * sampleRate);
        int length = Math.Max(samples.Length, block);
        var squared = new double[length + 1]; // running sum of the weighted squares
        var weighting = new KWeighting(sampleRate);
        for (int i = 0; i < length; i++)
        {
            double y = weighting.Process(i < samples.Length ? samples[i] : 0);
            squared[i + 1] = squared[i] + y * y;
        }
        int count = 1 + (length - block) / step;
        var powers = new double[count];
        for (int b = 0; b < count; b++)
            powers[b] = (squared[b * step + block] - squared[b * step]) / block;
        return powers;
    }

    private static double MeanAbove(double[] powers, double floor)
    {
        double sum = 0;
        int n = 0;
        foreach (double p in powers)
            if (p > floor) { sum += p; n++; }
        return n == 0 ? 0 : sum / n;
    }

    private static double Lufs(double power) => power <= 0 ? Silence : Math.Max(Silence, -0.691 + 10 * Math.Log10(power));

    private static double PowerOf(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    /// <summary>The two weighting stages: a shelf lifting the highs (the head) and a high-pass cutting the lowest lows.</summary>
    private sealed class KWeighting
    {
        private readonly Biquad _shelf;
        private readonly Biquad _highPass;

        public KWeighting(int rate)
        {
            double k = Math.Tan(Math.PI * 1681.974450955533 / rate);
            double q = 0.7071752369554196;
            double vh = Math.Pow(10, 3.999843853973347 / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            _shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
            k = Math.Tan(Math.PI * 38.13547087602444 / rate);
            q = 0.5003270373238773;
            a0 = 1 + k / q + k * k;
            _highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Process(double x) => _highPass.Process(_shelf.Process(x));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _z1, _z2;

        public double Process(double x)
        {
            double y = b0 * x + _z1;
            _z1 = b1 * x - a1 * y + _z2;
            _z2 = b2 * x - a2 * y;
            return y;
        }
    }
}
