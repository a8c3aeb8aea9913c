namespace Reachout.Game.audio.synth;

/// <summary>
/// A tiny room: four damped feedback delays in parallel, then two all-pass stages to blur
/// the echoes into a tail. Adds the wet signal to the buffer in place. It keeps its tail between
/// calls, so a sound processed in pieces rings on as if processed whole.
/// </summary>
public sealed class Reverb
{
    private static readonly double[] CombSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] AllPassSeconds = [0.005, 0.0017];

    private readonly Line[] _combs;
    private readonly Line[] _allPasses;
    private readonly float[] _feedback;
    private readonly float[] _smoothed;
    private float[] _wet = [];

    public Reverb(int sampleRate, double wet, double decaySeconds = 1.2, double damping = 0.35)
    {
        Wet = wet;
        DecaySeconds = decaySeconds;
        Damping = damping;
        _combs = CombSeconds.Select(s => new Line((int)(s * sampleRate))).ToArray();
        _feedback = CombSeconds.Select(s => (float)Math.Pow(10, -3 * s / decaySeconds)).ToArray();
        _smoothed = new float[CombSeconds.Length];
        _allPasses = AllPassSeconds.Select(s => new Line((int)(s * sampleRate))).ToArray();
    }

    public double Wet { get; }
    /// <summary>Seconds for the tail to fall by 60 dB.</summary>
    public double DecaySeconds { get; }
    /// <summary>How much each pass through the room loses its highs, 0..1.</summary>
    public double Damping { get; }

    public void Process(Span<float> buffer)
    {
        if (_wet.Length < buffer.Length) _wet = new float[buffer.Length];
        var wet = _wet.AsSpan(0, buffer.Length);
        wet.Clear();
        float damp = (float)Damping;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            float feedback = _feedback[c];
            float smoothed = _smoothed[c];
            for (int i = 0; i < buffer.Length; i++)
            {
                float delayed = line.Samples[line.At];
                smoothed = delayed + damp * (smoothed - delayed);
                line.Samples[line.At] = buffer[i] + smoothed * feedback;
                wet[i] += delayed;
                if (++line.At == line.Samples.Length) line.At = 0;
            }
            _smoothed[c] = smoothed;
        }
        foreach (var line in _allPasses) AllPass(wet, line, 0.6f);
        float gain = (float)(Wet / CombSeconds.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * gain;
    }

    /// <summary>Forgets the tail, as if the room had been silent.</summary>
    public void Clear()
    {
        foreach (var line in _combs.Concat(_allPasses)) line.Clear();
        Array.Clear(_smoothed);
    }

    private static void AllPass(Span<float> signal, Line line, float gain)
    {
        for (int i = 0; i < signal.Length; i++)
        {
            float delayed = line.Samples[line.At];
            float written = signal[i] + delayed * gain;
            line.Samples[line.At] = written;
            signal[i] = delayed - written * gain;
            if (++line.At == line.Samples.Length) line.At = 0;
        }
    }

    private sealed class Line(int length)
    {
        public readonly float[] Samples = new float[Math.Max(1, length)];
        public int At;

        public void Clear()
        {
            Array.Clear(Samples);
            At = 0;
        }
    }
}
