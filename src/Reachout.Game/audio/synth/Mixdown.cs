namespace Reachout.Game.audio.synth;

/// <summary>Level, fade and loop helpers for finished buffers.</summary>
public static class Mixdown
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>.</summary>
    public static void Add(float[] target, float[] source, float gain = 1f, int offset = 0)
    {
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = Math.Max(0, -offset); i < end; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Scales so that the loudest sample is <paramref name="peak"/>.</summary>
    public static void NormalisePeak(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0) return;
        Scale(samples, peak / current);
    }

    /// <summary>Scales to an RMS level, but never so far that the peak passes <paramref name="maxPeak"/>.</summary>
    public static void NormaliseRms(float[] samples, double rms, float maxPeak)
    {
        double current = Rms(samples);
        if (current <= 0) return;
        double gain = Math.Min(rms / current, maxPeak / Peak(samples));
        Scale(samples, (float)gain);
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Fades the last <paramref name="seconds"/> out to silence along a smooth curve.</summary>
    public static void FadeOut(float[] samples, int sampleRate, double seconds)
    {
        int length = Math.Min(samples.Length, (int)(seconds * sampleRate));
        int start = samples.Length - length;
        for (int i = 0; i < length; i++)
        {
            double x = 1 - (i + 1) / (double)length;
            samples[start + i] *= (float)(x * x * (3 - 2 * x));
        }
    }

    /// <summary>
    /// Makes a seamless loop of the first <paramref name="loopLength"/> samples: whatever rings
    /// on past the loop's end (held notes, echoes, the room) is added back onto its start,
    /// exactly as it would overlap when the loop repeats.
    /// </summary>
    public static float[] FoldLoop(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < rendered.Length; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }
}
