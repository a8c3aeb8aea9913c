namespace Reachout.Game.audio.synth;

/// <summary>
/// A tiny room: four damped feedback delays in parallel, then two all-pass stages to blur
/// the echoes into a tail. Adds the wet signal to the buffer in place.
/// </summary>
public sealed class Reverb
{
    private static readonly double[] CombSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] AllPassSeconds = [0.005, 0.0017];

    private readonly int _sampleRate;

    public Reverb(int sampleRate, double wet, double decaySeconds = 1.2, double damping = 0.35)
    {
        _sampleRate = sampleRate;
        Wet = wet;
        DecaySeconds = decaySeconds;
        Damping = damping;
    }

    public double Wet { get; }
    /// <summary>Seconds for the tail to fall by 60 dB.</summary>
    public double DecaySeconds { get; }
    /// <summary>How much each pass through the room loses its highs, 0..1.</summary>
    public double Damping { get; }

    public void Process(float[] buffer)
    {
        var wet = new float[buffer.Length];
        foreach (double seconds in CombSeconds)
        {
            int delay = (int)(seconds * _sampleRate);
            float feedback = (float)Math.Pow(10, -3 * seconds / DecaySeconds);
            float damp = (float)Damping;
            var line = new float[delay];
            float smoothed = 0;
            int at = 0;
            for (int i = 0; i < buffer.Length; i++)
            {
                float delayed = line[at];
                smoothed = delayed + damp * (smoothed - delayed);
                line[at] = buffer[i] + smoothed * feedback;
                wet[i] += delayed;
                if (++at == delay) at = 0;
            }
        }
        foreach (double seconds in AllPassSeconds) AllPass(wet, (int)(seconds * _sampleRate), 0.6f);
        float gain = (float)(Wet / CombSeconds.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * gain;
    }

    private static void AllPass(float[] signal, int delay, float gain)
    {
        var line = new float[delay];
        int at = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float delayed = line[at];
            float input = signal[i];
            float written = input + delayed * gain;
            line[at] = written;
            signal[i] = delayed - written * gain;
            if (++at == delay) at = 0;
        }
    }
}
