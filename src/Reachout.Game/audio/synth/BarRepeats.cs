namespace Reachout.Game.audio.synth;

/// <summary>
/// How much a rendered track repeats itself bar for bar: each bar against every earlier bar,
/// by the cosine similarity of their samples (1 = the same bar again).
/// </summary>
public readonly record struct BarRepeats(int Bars, double MostSimilar, int LongestRun, double FirstRepeatSeconds, double FirstRepeatOfSeconds)
{
    /// <summary>Bars this alike count as the same bar heard again.</summary>
    public const double SameBar = 0.95;

    public static BarRepeats Of(float[] samples, int sampleRate, double barSeconds)
    {
        int bar = (int)(barSeconds * sampleRate);
        int bars = (int)(samples.Length / (barSeconds * sampleRate)) - 1;
        // Bars start on the nearest sample to their exact time, so a bar that is not a whole number of samples does not drift.
        var starts = new int[bars];
        var norms = new double[bars];
        for (int b = 0; b < bars; b++)
        {
            starts[b] = (int)Math.Round(b * barSeconds * sampleRate);
            norms[b] = Math.Sqrt(Dot(samples, starts[b], starts[b], bar));
        }
        var same = new bool[bars, bars];
        double most = 0;
        for (int b = 1; b < bars; b++)
            for (int earlier = 0; earlier < b; earlier++)
            {
                double sim = norms[b] * norms[earlier] <= 0 ? 0 : Dot(samples, starts[b], starts[earlier], bar) / (norms[b] * norms[earlier]);
                most = Math.Max(most, sim);
                same[b, earlier] = sim >= SameBar;
            }
        // The longest stretch of consecutive bars that each repeat the bar the same distance back.
        int longest = 0;
        double first = double.NaN, of = double.NaN;
        for (int lag = 1; lag < bars; lag++)
        {
            int run = 0;
            for (int b = lag; b < bars; b++)
            {
                run = same[b, b - lag] ? run + 1 : 0;
                if (run > longest) longest = run;
                if (run == 2 && (double.IsNaN(first) || (b - 1) * barSeconds < first))
                {
                    first = (b - 1) * barSeconds;
                    of = (b - 1 - lag) * barSeconds;
                }
            }
        }
        return new BarRepeats(bars, most, longest, first, of);
    }

    private static double Dot(float[] s, int a, int b, int length)
    {
        double sum = 0;
        for (int i = 0; i < length; i++) sum += s[a + i] * (double)s[b + i];
        return sum;
    }
}
