namespace Reachout.Game.audio.synth;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level in 0..1). The attack
/// rises along a smooth S-curve and the release falls quadratically, so notes never click.
/// Decay is the time in which the level has mostly (95 %) settled to the sustain level.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The level <paramref name="time"/> seconds after the note started, for a key held <paramref name="gate"/> seconds.</summary>
    public double Level(double time, double gate)
    {
        if (time < 0) return 0;
        if (time < gate) return Held(time);
        double released = time - gate;
        if (released >= Release) return 0;
        double x = 1 - released / Release;
        return Held(gate) * x * x;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            double x = time / Attack;
            return x * x * (3 - 2 * x);
        }
        if (Decay <= 0) return 1;
        return Sustain + (1 - Sustain) * Math.Exp(-3.0 * (time - Attack) / Decay);
    }
}
