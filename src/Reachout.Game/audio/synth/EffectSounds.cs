namespace Reachout.Game.audio.synth;

/// <summary>
/// The short effects of play and of the interface: soft, quick and tuned to C major.
/// Each method renders one sound at the given sample rate.
/// </summary>
internal static class EffectSounds
{
    /// <summary>A soft, bubbly tap for every button.</summary>
    public static float[] Click(int rate)
    {
        var buffer = Buffer(rate, 0.14);
        var pop = new Instrument(rate) { Wave = Waveform.Sine, Envelope = new(0.002, 0.05, 0, 0.03) };
        pop.Play(buffer, 0, 0.05, Pitch.Frequency("G5"), 1f, Pitch.Frequency("C6"), 0.02);
        var body = new Instrument(rate) { Wave = Waveform.Triangle, Envelope = new(0.002, 0.04, 0, 0.03), Cutoff = 2500 };
        body.Play(buffer, 0, 0.04, Pitch.Frequency("C5"), 0.45f);
        return Finish(buffer, rate);
    }

    /// <summary>The arm starts to stretch: a rubbery, wobbling rise.</summary>
    public static float[] Stretch(int rate)
    {
        var buffer = Buffer(rate, 0.9);
        var rubber = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.03, 0.3, 0.7, 0.14),
            Cutoff = 700, CutoffByEnvelope = 1300, VibratoDepth = 0.8, VibratoRate = 11, Gain = 0.8f,
        };
        rubber.Play(buffer, 0, 0.38, Pitch.Frequency("C4"), 1f, Pitch.Frequency("G5"), 0.36);
        var under = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.03, 0.3, 0.7, 0.14), VibratoDepth = 0.8, VibratoRate = 11,
        };
        under.Play(buffer, 0, 0.38, Pitch.Frequency("C3"), 0.6f, Pitch.Frequency("G4"), 0.36);
        return Finish(buffer, rate);
    }

    /// <summary>Every target is held and the hand pulls back: two bright, rising bell notes.</summary>
    public static float[] Catch(int rate)
    {
        var buffer = Buffer(rate, 1.1);
        var bell = Bell(rate, 0.35);
        bell.Play(buffer, 0, 0.08, Pitch.Frequency("G5"), 0.8f);
        bell.Play(buffer, Samples(rate, 0.075), 0.2, Pitch.Frequency("C6"), 1f);
        bell.Play(buffer, Samples(rate, 0.075), 0.2, Pitch.Frequency("E5"), 0.35f);
        new Echo(rate, 0.11, 0.25, 0.25).Process(buffer);
        return Finish(buffer, rate);
    }

    /// <summary>
    /// The hand touches a hazard: a bright, falling metal bonk with a short crunch, where the music
    /// leaves room (above the bass and the kick), over a small thump for weight.
    /// </summary>
    public static float[] HazardHit(int rate)
    {
        var buffer = Buffer(rate, 0.8);
        var bonk = new Instrument(rate)
        {
            Wave = Waveform.Sine, Envelope = new(0.004, 0.2, 0.45, 0.12), FmRatio = 1.41, FmIndex = 2.2, FmDecay = 0.25, Cutoff = 5000,
        };
        bonk.Play(buffer, 0, 0.32, Pitch.Frequency("A5"), 1f, Pitch.Frequency("E5"), 0.25);
        var buzz = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.003, 0.2, 0, 0.1), Cutoff = 1800, CutoffByEnvelope = 2000, Gain = 0.35f,
        };
        buzz.Play(buffer, Samples(rate, 0.012), 0.22, Pitch.Frequency("B5"), 1f, Pitch.Frequency("E5"), 0.2);
        var crunch = new Instrument(rate) { Wave = Waveform.Noise, Envelope = new(0.001, 0.05, 0, 0.03), Cutoff = 4000, NoiseSeed = 7, Gain = 0.25f };
        crunch.Play(buffer, 0, 0.05, 100, 1f);
        new DrumKit(rate, 11) { KickGain = 0.15f }.Kick(buffer, 0, 1f);
        return Finish(buffer, rate);
    }

    /// <summary>A gift is taken: a quick sparkle of bells up the C major chord.</summary>
    public static float[] Gift(int rate)
    {
        var buffer = Buffer(rate, 1.2);
        var bell = Bell(rate, 0.25, brightness: 1.0);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
            bell.Play(buffer, Samples(rate, i * 0.045), 0.05, Pitch.Frequency(notes[i]), 0.55f + 0.15f * i);
        new Echo(rate, 0.09, 0.3, 0.3, 5000).Process(buffer);
        return Finish(buffer, rate);
    }

    /// <summary>Coins: the familiar two-step chime.</summary>
    public static float[] Coin(int rate)
    {
        var buffer = Buffer(rate, 0.45);
        var chime = new Instrument(rate)
        {
            Wave = Waveform.Pulse, PulseWidth = 0.3, Envelope = new(0.002, 0.3, 0, 0.06), Cutoff = 3000, CutoffByEnvelope = 3000, Gain = 0.6f,
        };
        chime.Play(buffer, 0, 0.06, Pitch.Frequency("B5"), 0.8f);
        chime.Play(buffer, Samples(rate, 0.065), 0.25, Pitch.Frequency("E6"), 1f);
        return Finish(buffer, rate);
    }

    /// <summary>A popup slides in: a swell of filtered air.</summary>
    public static float[] Whoosh(int rate)
    {
        var buffer = Buffer(rate, 0.38);
        var noise = new NoiseSource(23);
        var filter = new LowPassFilter(rate, 400);
        int swellLength = Samples(rate, 0.35); // the rest stays silent, so the closing fade finds it gone
        for (int i = 0; i < swellLength; i++)
        {
            double x = i / (double)swellLength;
            double swell = Math.Sin(Math.PI * Math.Pow(x, 0.7));
            if ((i & 15) == 0) filter.SetCutoff(300 + 2600 * swell * swell);
            buffer[i] = (float)(filter.Process(noise.Next()) * swell * swell);
        }
        return Finish(buffer, rate);
    }

    /// <summary>A result button appears: a small pop that rises.</summary>
    public static float[] ButtonReveal(int rate)
    {
        var buffer = Buffer(rate, 0.3);
        var pop = new Instrument(rate) { Wave = Waveform.Triangle, Envelope = new(0.004, 0.12, 0, 0.06), Cutoff = 3000 };
        pop.Play(buffer, 0, 0.12, Pitch.Frequency("G4"), 1f, Pitch.Frequency("G5"), 0.08);
        var sparkle = Bell(rate, 0.12);
        sparkle.Play(buffer, Samples(rate, 0.06), 0.05, Pitch.Frequency("D6"), 0.3f);
        return Finish(buffer, rate);
    }

    /// <summary>A clear bell: frequency modulation that fades, leaving a pure tone.</summary>
    internal static Instrument Bell(int rate, double decay, double brightness = 1.6) => new(rate)
    {
        Wave = Waveform.Sine, Envelope = new(0.002, decay, 0, decay * 0.5), FmRatio = 3, FmIndex = brightness, FmDecay = decay * 0.4,
        Cutoff = 6000, // keeps the strike sparkling without a piercing edge
    };

    internal static float[] Buffer(int rate, double seconds) => new float[Samples(rate, seconds)];

    internal static int Samples(int rate, double seconds) => (int)(seconds * rate);

    /// <summary>
    /// Ends the sound where it has died away (60 dB under its peak), so a tail is kept whole and no
    /// silence is carried, and closes it with a short fade so that it never ends on a click. The
    /// bank then levels it by loudness.
    /// </summary>
    internal static float[] Finish(float[] buffer, int rate)
    {
        float quiet = Mixdown.Peak(buffer) * 0.001f;
        int end = buffer.Length;
        while (end > 0 && Math.Abs(buffer[end - 1]) < quiet) end--;
        var trimmed = buffer[..Math.Min(buffer.Length, end + Samples(rate, 0.02))];
        Mixdown.FadeOut(trimmed, rate, 0.02);
        return trimmed;
    }
}
