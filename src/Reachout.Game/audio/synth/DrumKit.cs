/*
 * Synthesises drum hits sample by sample and adds them to a buffer the caller owns. Hit maps a
 * pattern letter to one of the drum methods, which shape a sine, noise or both with a short
 * attack, an exponential decay and the shared Closing fade, then scale by gain and velocity.
 * Filters are made anew for each hit, but the noise source is shared, so the noise a hit gets
 * depends on the hits played before it.
 */
namespace Reachout.Game.audio.synth;

/// <summary>
/// Soft synthesised drums: a round kick (a falling sine), a clap and a snare from filtered
/// noise, and hats and a shaker from high-passed noise. Hits are mixed into a buffer.
/// </summary>
public sealed class DrumKit
{
    private readonly int _sampleRate;
    private readonly NoiseSource _noise;

    public DrumKit(int sampleRate, uint seed)
    {
        _sampleRate = sampleRate;
        _noise = new NoiseSource(seed);
    }

    /// <summary>The pattern letters of the drums, in lower case.</summary>
    public const string Letters = "kschoxt";

    /// <summary>
    /// The gains multiply velocity and can be set only while the kit is being created. Hits are
    /// summed without a limit, so these levels decide how loud overlapping drums become.
    /// </summary>
    public float KickGain { get; init; } = 0.9f;
    public float SnareGain { get; init; } = 0.35f;
    public float ClapGain { get; init; } = 0.35f;
    public float HatGain { get; init; } = 0.12f;
    public float ShakerGain { get; init; } = 0.08f;
    public float TomGain { get; init; } = 0.4f;

    /// <summary>Plays the hit named by a pattern letter: k kick, s snare, c clap, h hat, o open hat, x shaker, t tom.</summary>
    public void Hit(char letter, float[] buffer, int start, float velocity)
    {
        // Case is dropped here, so 'K' and 'k' differ only if the caller passes another velocity.
        // A rest such as '.' would reach the default and throw; callers must skip rests first.
        switch (char.ToLowerInvariant(letter))
        {
            case 'k': Kick(buffer, start, velocity); break;
            case 's': Snare(buffer, start, velocity); break;
            case 'c': Clap(buffer, start, velocity); break;
            // The last argument is the decay in seconds, and Hat lasts five times that: 0.225 s
            // here, 0.9 s for the open hat.
            case 'h': Hat(buffer, start, velocity, 0.045); break;
            case 'o': Hat(buffer, start, velocity, 0.18); break;
            case 'x': Shaker(buffer, start, velocity); break;
            case 't': Tom(buffer, start, velocity); break;
            default: throw new FormatException($"'{letter}' is not a drum (k, s, c, h, o, x, t)");
        }
    }

    public void Kick(float[] buffer, int start, float velocity)
    {
        int length = Samples(0.45);
        double phase = 0;
        // A hit that runs past the buffer is cut there and its remainder lost, and a start beyond
        // the end adds nothing; start must not be negative.
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            double frequency = 48 + 110 * Math.Exp(-t / 0.035);
            // Phase is summed in cycles because the pitch moves, from 158 Hz at the start to about
            // 88 Hz after 35 ms and on towards 48 Hz; multiplying the current frequency by t would
            // bend the pitch wrongly.
            phase += frequency / _sampleRate;
            double attack = Math.Min(1, t / 0.002);
            double level = attack * Math.Exp(-t / 0.11) * Closing(n, length);
            buffer[start + n] += (float)(Math.Sin(2 * Math.PI * phase) * level * KickGain * velocity);
        }
    }

    /// <summary>A round, falling tom for fills.</summary>
    public void Tom(float[] buffer, int start, float velocity)
    {
        int length = Samples(0.3);
        double phase = 0;
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            // Falls from 220 Hz towards 130 Hz, summed as in Kick.
            phase += (130 + 90 * Math.Exp(-t / 0.05)) / _sampleRate;
            double level = Math.Min(1, t / 0.002) * Math.Exp(-t / 0.09) * Closing(n, length);
            // The noise has an extra 10 ms decay, so it colours only the stroke's beginning.
            buffer[start + n] += (float)((Math.Sin(2 * Math.PI * phase) + 0.2 * _noise.Next() * Math.Exp(-t / 0.01)) * level * TomGain * velocity);
        }
    }

    public void Snare(float[] buffer, int start, float velocity)
    {
        var body = new LowPassFilter(_sampleRate, 4500);
        var low = new LowPassFilter(_sampleRate, 600);
        int length = Samples(0.22);
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            float noise = body.Process(_noise.Next());
            // Taking away the part below about 600 Hz leaves a band reaching up to about 4500 Hz.
            noise -= low.Process(noise);
            double tone = Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t / 0.03);
            double level = Math.Min(1, t / 0.001) * Math.Exp(-t / 0.06) * Closing(n, length);
            // The tone skips level and has its own decay: the sine starts at zero, so it needs no
            // attack, and by 0.22 s it has shrunk to under a thousandth, so it needs no closing
            // fade.
            buffer[start + n] += (float)((noise * level * 1.6 + tone * 0.5) * SnareGain * velocity);
        }
    }

    /// <summary>Three quick noise bursts and a short tail, like hands clapping together.</summary>
    public void Clap(float[] buffer, int start, float velocity)
    {
        var band = new LowPassFilter(_sampleRate, 2600);
        var low = new LowPassFilter(_sampleRate, 700);
        int length = Samples(0.25);
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            float noise = band.Process(_noise.Next());
            noise -= low.Process(noise);
            double burst = 0;
            // Bursts start at 0, 11 and 22 ms. Taking the largest rather than the sum keeps
            // overlapping bursts from adding up.
            for (int k = 0; k < 3; k++)
            {
                double since = t - k * 0.011;
                if (since >= 0) burst = Math.Max(burst, Math.Min(1, since / 0.0015) * Math.Exp(-since / 0.007));
            }
            // The tail starts with the third burst and outlasts it: at 33 ms the burst is down to
            // about 0.21, the scaled tail still about 0.68.
            double tail = t > 0.022 ? Math.Exp(-(t - 0.022) / 0.07) * Math.Min(1, (t - 0.022) / 0.002) : 0;
            double level = Math.Max(burst, tail * 0.8) * Closing(n, length);
            buffer[start + n] += (float)(noise * level * 2.2 * ClapGain * velocity);
        }
    }

    public void Hat(float[] buffer, int start, float velocity, double decay)
    {
        var body = new LowPassFilter(_sampleRate, 6500);
        // After five decay times the level is e^-5, about 0.007, so little is lost by ending
        // there.
        int length = Samples(decay * 5);
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            float noise = body.HighPass(_noise.Next());
            double level = Math.Min(1, t / 0.001) * Math.Exp(-t / decay) * Closing(n, length);
            buffer[start + n] += (float)(noise * level * HatGain * velocity);
        }
    }

    /// <summary>A soft swell of high noise, gentler than a hat.</summary>
    public void Shaker(float[] buffer, int start, float velocity)
    {
        var body = new LowPassFilter(_sampleRate, 4000);
        var top = new LowPassFilter(_sampleRate, 11000);
        int length = Samples(0.12);
        for (int n = 0; n < length && start + n < buffer.Length; n++)
        {
            double t = n / (double)_sampleRate;
            float noise = top.Process(body.HighPass(_noise.Next()));
            // The 20 ms rise overlaps the decay, so the level peaks at about 0.51, not 1.
            double level = Math.Min(1, t / 0.02) * Math.Exp(-t / 0.03) * Closing(n, length);
            buffer[start + n] += (float)(noise * level * ShakerGain * velocity);
        }
    }

    /// <summary>Brings the last third of a hit smoothly to zero, so a decay is never cut off with a click.</summary>
    private static double Closing(int n, int length)
    {
        // x falls from 1 to 0 over the last third, and the cubic flattens both ends. With length
        // 300, n = 200 gives 1 and n = 250 gives 0.5.
        double x = (length - n) / (length / 3.0);
        return x >= 1 ? 1 : x * x * (3 - 2 * x);
    }

    private int Samples(double seconds) => (int)(seconds * _sampleRate);
}
