namespace Reachout.Game.audio.synth;

/// <summary>
/// A peaking equaliser (one biquad): lifts or cuts a band around a centre frequency, leaving the
/// rest alone. The music uses it to add presence (2 to 5 kHz) that carries on small speakers.
/// Keeps its state between calls.
/// </summary>
public sealed class PresenceFilter
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public PresenceFilter(int sampleRate, double centreHz, double gainDb, double q = 0.9)
    {
        double a = Math.Pow(10, gainDb / 40);
        double w = 2 * Math.PI * centreHz / sampleRate;
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha / a;
        _b0 = (1 + alpha * a) / a0;
        _b1 = -2 * Math.Cos(w) / a0;
        _b2 = (1 - alpha * a) / a0;
        _a1 = _b1;
        _a2 = (1 - alpha / a) / a0;
    }

    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = buffer[i];
            double y = _b0 * x + _z1;
            _z1 = _b1 * x - _a1 * y + _z2;
            _z2 = _b2 * x - _a2 * y;
            buffer[i] = (float)y;
        }
    }

    public void Clear() => _z1 = _z2 = 0;
}
