namespace Reachout.Game.audio.synth;

/// <summary>
/// Two cascaded one-pole low-pass stages (12 dB per octave): cheap, never resonant, enough
/// to round off the edges of a tone. <see cref="HighPass"/> gives the complementary output.
/// </summary>
public struct LowPassFilter
{
    private readonly int _sampleRate;
    private float _coefficient;
    private float _first;
    private float _second;

    public LowPassFilter(int sampleRate, double cutoff)
    {
        _sampleRate = sampleRate;
        _coefficient = 0;
        _first = 0;
        _second = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        double limited = Math.Clamp(cutoff, 10, _sampleRate * 0.45);
        _coefficient = (float)(1 - Math.Exp(-2 * Math.PI * limited / _sampleRate));
    }

    public float Process(float input)
    {
        _first += _coefficient * (input - _first);
        _second += _coefficient * (_first - _second);
        return _second;
    }

    /// <summary>Forgets the signal it has seen.</summary>
    public void Reset()
    {
        _first = 0;
        _second = 0;
    }

    /// <summary>What the low-pass removes: the input above the cutoff.</summary>
    public float HighPass(float input) => input - Process(input);
}
