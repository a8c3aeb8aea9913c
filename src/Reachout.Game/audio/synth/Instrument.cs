namespace Reachout.Game.audio.synth;

/// <summary>
/// A playable tone: an oscillator shaped by an envelope and a low-pass filter, with optional
/// vibrato, a detuned second voice, frequency modulation (for bell and electric-piano tones)
/// and pitch glides (for slides and rubbery effects). Notes are mixed into a buffer.
/// </summary>
public sealed class Instrument
{
    private const int ControlBlock = 16;

    private readonly int _sampleRate;

    public Instrument(int sampleRate) => _sampleRate = sampleRate;

    public Waveform Wave { get; init; } = Waveform.Sine;
    public Envelope Envelope { get; init; } = new(0.005, 0.3, 0.6, 0.15);
    public float Gain { get; init; } = 1f;
    /// <summary>Low-pass cutoff in Hz at envelope level 0; 0 leaves the tone unfiltered.</summary>
    public double Cutoff { get; init; }
    /// <summary>Hz added to the cutoff at envelope level 1, so loud moments are brighter.</summary>
    public double CutoffByEnvelope { get; init; }
    /// <summary>Pulse width for <see cref="Waveform.Pulse"/>, 0..1.</summary>
    public double PulseWidth { get; init; } = 0.5;
    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    /// <summary>Seconds over which vibrato fades in, so short notes stay steady.</summary>
    public double VibratoDelay { get; init; }
    /// <summary>Cents of a second, detuned voice; 0 plays one voice.</summary>
    public double DetuneCents { get; init; }
    /// <summary>Modulator frequency as a ratio of the note; 0 turns modulation off.</summary>
    public double FmRatio { get; init; }
    /// <summary>Modulation index in radians at the start of the note.</summary>
    public double FmIndex { get; init; }
    /// <summary>Seconds in which the modulation mostly fades, leaving a purer tone.</summary>
    public double FmDecay { get; init; } = 0.3;
    public uint NoiseSeed { get; init; } = 1;

    /// <summary>Seconds a note held for <paramref name="gate"/> seconds keeps sounding.</summary>
    public double Duration(double gate) => gate + Envelope.Release;

    /// <summary>
    /// Mixes one note into <paramref name="buffer"/> from sample <paramref name="start"/>.
    /// With <paramref name="glideTo"/> set, the pitch slides exponentially to it over
    /// <paramref name="glideTime"/> seconds (the whole gate when 0). Samples past the end are dropped.
    /// </summary>
    public void Play(float[] buffer, int start, double gate, double frequency, float velocity = 1f,
        double glideTo = 0, double glideTime = 0)
    {
        int length = (int)(Duration(gate) * _sampleRate);
        int end = Math.Min(buffer.Length, start + length);
        if (end <= Math.Max(start, 0)) return;

        double glideTarget = glideTo > 0 ? glideTo : frequency;
        double glideSeconds = glideTime > 0 ? glideTime : Math.Max(gate, 1e-3);
        double topFrequency = Math.Max(frequency, glideTarget) * (1 + VibratoDepth / 12) * (1 + FmRatio * 0.5);
        float[] table = TableFor(topFrequency);
        var noise = new NoiseSource(NoiseSeed ^ (uint)start);
        var filter = new LowPassFilter(_sampleRate, Cutoff > 0 ? Cutoff : 20000);
        bool filtered = Cutoff > 0;
        double detuneRatio = Math.Pow(2, DetuneCents / 1200);
        double dtSeconds = 1.0 / _sampleRate;
        double phase = 0, phase2 = 0.25, modPhase = 0;
        float gain = Gain * velocity;
        float[] modulator = Wavetable.Sine.ForFrequency(0);
        bool detuned = DetuneCents != 0;

        // Envelope, pitch and filter move at a control rate of one value per block, with the
        // level interpolated across the block: inaudible, and several times faster.
        double level = Envelope.Level(Math.Max(0, -start) * dtSeconds, gate);
        for (int blockStart = Math.Max(start, 0); blockStart < end; blockStart += ControlBlock)
        {
            int blockEnd = Math.Min(end, blockStart + ControlBlock);
            double t = (blockStart - start) * dtSeconds;
            double nextLevel = Envelope.Level((blockEnd - start) * dtSeconds, gate);
            if (level <= 0 && nextLevel <= 0 && t > gate) break;

            double f = frequency;
            if (glideTarget != frequency)
                f = frequency * Math.Pow(glideTarget / frequency, Math.Min(1, t / glideSeconds));
            if (VibratoDepth > 0)
            {
                double depth = VibratoDelay > 0 ? VibratoDepth * Math.Min(1, t / VibratoDelay) : VibratoDepth;
                f *= 1 + depth * 0.0578 * Math.Sin(2 * Math.PI * VibratoRate * t);
            }
            double step = f * dtSeconds;
            double step2 = step * detuneRatio;
            double index = FmRatio > 0 ? FmIndex * Math.Exp(-3 * t / FmDecay) / (2 * Math.PI) : 0;
            if (filtered && CutoffByEnvelope > 0) filter.SetCutoff(Cutoff + CutoffByEnvelope * level);
            double levelStep = (nextLevel - level) / (blockEnd - blockStart);

            for (int i = blockStart; i < blockEnd; i++)
            {
                double offset = 0;
                if (index > 0)
                {
                    offset = index * Wavetable.Read(modulator, modPhase);
                    modPhase += step * FmRatio;
                    if (modPhase >= 1) modPhase -= Math.Floor(modPhase);
                }

                float sample = Oscillate(table, phase + offset, step, noise);
                phase += step;
                if (phase >= 1) phase -= 1;
                if (detuned)
                {
                    sample = 0.5f * (sample + Oscillate(table, phase2 + offset, step2, noise));
                    phase2 += step2;
                    if (phase2 >= 1) phase2 -= 1;
                }
                if (filtered) sample = filter.Process(sample);
                buffer[i] += (float)(sample * level * gain);
                level += levelStep;
            }
            level = nextLevel;
        }
    }

    private float[] TableFor(double frequency) => Wave switch
    {
        Waveform.Triangle => Wavetable.Triangle.ForFrequency(frequency),
        Waveform.SoftSquare => Wavetable.SoftSquare.ForFrequency(frequency),
        _ => Wavetable.Sine.ForFrequency(frequency),
    };

    private float Oscillate(float[] table, double phase, double step, NoiseSource noise)
    {
        if (phase >= 1 || phase < 0) phase -= Math.Floor(phase);
        switch (Wave)
        {
            case Waveform.Noise:
                return noise.Next();
            case Waveform.Pulse:
                double value = phase < PulseWidth ? 1 : -1;
                value += PolyBlep(phase, step);
                double fall = phase - PulseWidth;
                value -= PolyBlep(fall < 0 ? fall + 1 : fall, step);
                return (float)(value - (2 * PulseWidth - 1));
            default:
                return Wavetable.Read(table, phase);
        }
    }

    /// <summary>Smooths the jump of a pulse over one sample each side, which removes most aliasing.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
