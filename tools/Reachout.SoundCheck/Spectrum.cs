/*
 * Cuts samples into overlapping or spaced windows of Size samples and turns each into power per
 * frequency bin. Frames does the cutting and calls Fft on two work buffers it refills for each
 * frame, so only the power arrays outlive the loop. BandShare adds up those arrays to tell how
 * much of the sound lies in a band; it must be given the sample rate the frames were made from.
 */
namespace Reachout.SoundCheck;

/// <summary>Short-time power spectra (Hann window, radix-2 FFT) and the band figures drawn from them.</summary>
internal static class Spectrum
{
    public const int Size = 4096;

    /// <summary>Power per frequency bin of each frame, one frame every <paramref name="hop"/> samples.</summary>
    public static List<double[]> Frames(float[] samples, int hop)
    {
        var frames = new List<double[]>();
        var window = new double[Size];
        for (int i = 0; i < Size; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
        var re = new double[Size];
        var im = new double[Size];
        // A clip shorter than Size still gets one frame, padded with zeros. In a longer clip a
        // tail that fills no frame is left out: 5000 samples at hop 1024 give one frame.
        for (int start = 0; start + Size <= Math.Max(samples.Length, Size); start += hop)
        {
            for (int i = 0; i < Size; i++)
            {
                int at = start + i;
                re[i] = at < samples.Length ? samples[at] * window[i] : 0;
                im[i] = 0;
            }
            Fft(re, im);
            // For real input the upper half of the bins mirrors the lower, so half is enough.
            var power = new double[Size / 2];
            for (int k = 0; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
            frames.Add(power);
            if (start + Size >= samples.Length) break;
        }
        return frames;
    }

    /// <summary>Share of the power between two frequencies, in dB of the whole.</summary>
    public static double BandShare(List<double[]> frames, int sampleRate, double low, double high)
    {
        double band = 0, total = 0;
        double binHz = sampleRate / (double)Size;
        foreach (var frame in frames)
            for (int k = 1; k < frame.Length; k++)
            {
                total += frame[k];
                double f = k * binHz;
                if (f >= low && f < high) band += frame[k];
            }
        // Silence gives -120, the same as the floor for an empty band; a quarter of the power
        // gives about -6 dB.
        return total <= 0 ? -120 : 10 * Math.Log10(Math.Max(band / total, 1e-12));
    }

    /// <summary>
    /// Transforms both arrays in place; their length must be equal and a power of two.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the samples in bit-reversed order, j being i with its bits reversed: for n = 8, 1
        // swaps with 4 and 3 with 6. The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += length)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < length / 2; k++)
                {
                    int a = i + k, b = a + length / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    // Index b is written first because both results need the old value at a.
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                    // Turns the factor one step further; next holds the new cr until ci has used
                    // the old one.
                    double next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }
}
