namespace Reachout.Game.audio.synth;

/// <summary>
/// One cycle of a periodic wave, stored per octave with only the harmonics that stay under
/// the audible limit at that octave, so that high notes do not alias.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private const double LowestFrequency = 55.0;
    private const double HighestHarmonicHz = 18000.0;
    private const int Octaves = 10;

    private static readonly Lazy<Wavetable> SineTable = new(() => new Wavetable(_ => 1.0, 1, oddOnly: false));
    private static readonly Lazy<Wavetable> TriangleTable = new(() =>
        new Wavetable(n => ((n - 1) / 2 % 2 == 0 ? 1.0 : -1.0) / (n * n), 31, oddOnly: true));
    private static readonly Lazy<Wavetable> SoftSquareTable = new(() =>
        new Wavetable(n => Math.Exp(-(n - 1) / 10.0) / n, 31, oddOnly: true));

    private readonly float[][] _levels;

    private Wavetable(Func<int, double> amplitudeOfHarmonic, int maxHarmonics, bool oddOnly)
    {
        _levels = new float[Octaves][];
        for (int octave = 0; octave < Octaves; octave++)
        {
            double top = LowestFrequency * Math.Pow(2, octave + 1);
            int limit = Math.Max(1, Math.Min(maxHarmonics, (int)(HighestHarmonicHz / top)));
            _levels[octave] = Build(amplitudeOfHarmonic, limit, oddOnly);
        }
    }

    public static Wavetable Sine => SineTable.Value;
    public static Wavetable Triangle => TriangleTable.Value;
    public static Wavetable SoftSquare => SoftSquareTable.Value;

    /// <summary>The table to read for a tone whose highest frequency is <paramref name="frequency"/>.</summary>
    public float[] ForFrequency(double frequency)
    {
        int octave = frequency <= LowestFrequency ? 0 : (int)Math.Log2(frequency / LowestFrequency);
        return _levels[Math.Clamp(octave, 0, Octaves - 1)];
    }

    /// <summary>Reads a table at a phase in [0, 1) with linear interpolation.</summary>
    public static float Read(float[] table, double phase)
    {
        double position = phase * Size;
        int index = (int)position;
        float fraction = (float)(position - index);
        index &= Size - 1;
        float a = table[index];
        float b = table[(index + 1) & (Size - 1)];
        return a + (b - a) * fraction;
    }

    private static float[] Build(Func<int, double> amplitudeOfHarmonic, int limit, bool oddOnly)
    {
        var cycle = new double[Size];
        for (int n = 1; n <= limit; n += oddOnly ? 2 : 1)
        {
            double amplitude = amplitudeOfHarmonic(n);
            for (int i = 0; i < Size; i++) cycle[i] += amplitude * Math.Sin(2 * Math.PI * n * i / Size);
        }
        double peak = cycle.Max(Math.Abs);
        // Size + 1 entries so that interpolation past the last entry never needs a wrap check.
        var table = new float[Size + 1];
        for (int i = 0; i < Size; i++) table[i] = (float)(cycle[i] / peak);
        table[Size] = table[0];
        return table;
    }
}
