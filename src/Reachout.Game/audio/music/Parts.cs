using Reachout.Game.audio.synth;

namespace Reachout.Game.audio.music;

/// <summary>
/// The accompaniment a tune writes each bar: bass lines, chords and arpeggios from short patterns
/// of eighths, and a section's melody placed bar by bar.
/// </summary>
internal static class Parts
{
    /// <summary>
    /// A bass line over the bar's chords. Pattern letters, one per eighth: 'R' root, '5' fifth,
    /// 'O' root an octave up, '3' third, 'A' a step leading to the next chord's root, '-' hold, '.' rest.
    /// </summary>
    public static void Bass(BarScore score, Instrument bass, BarPlace place, Chord next, string pattern, int lowest = 36, float velocity = 1f)
    {
        for (int e = 0; e < pattern.Length; e++)
        {
            char letter = pattern[e];
            if (letter is '-' or '.') continue;
            int length = 1;
            while (e + length < pattern.Length && pattern[e + length] == '-') length++;
            var chord = place.ChordAt(e * 0.5);
            int root = chord.BassNote(lowest);
            int midi = letter switch
            {
                'R' => root,
                '5' => chord.Nearest(root + 7),
                'O' => root + 12,
                '3' => chord.Nearest(root + 4),
                'A' => Approach(root, next.BassNote(lowest)),
                _ => throw new FormatException($"'{letter}' is not a bass pattern letter"),
            };
            score.Note(bass, e * 0.5, length * 0.5 - 0.05, midi, (e % 2 == 0 ? 1f : 0.8f) * velocity, echoed: false);
        }
    }

    /// <summary>A note of the key a step from <paramref name="target"/>, from below if it can, and not the note already sounding.</summary>
    private static int Approach(int from, int target)
    {
        foreach (int d in new[] { -1, -2, 1, 2 })
        {
            int note = target + d;
            if (note != from && Array.IndexOf(KeyNotes, ((note % 12) + 12) % 12) >= 0) return note;
        }
        return target;
    }

    private static readonly int[] KeyNotes = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Chords on a pattern of eighths: 'x' the voicing sounds, '-' it holds, '.' a rest.</summary>
    public static void Chords(BarScore score, Instrument keys, BarPlace place, Func<Chord, int[]> voicing, string pattern, float velocity = 1f)
    {
        for (int e = 0; e < pattern.Length; e++)
        {
            if (pattern[e] != 'x') continue;
            int length = 1;
            while (e + length < pattern.Length && pattern[e + length] == '-') length++;
            foreach (int midi in voicing(place.ChordAt(e * 0.5)))
                score.Note(keys, e * 0.5, length * 0.5, midi, (e % 2 == 0 ? 1f : 0.85f) * velocity);
        }
    }

    /// <summary>
    /// The chord broken into single notes, one per step of the pattern (any length): a digit picks the
    /// voice (0 the lowest; past the top it climbs an octave), '.' a rest.
    /// </summary>
    public static void Arpeggio(BarScore score, Instrument instrument, BarPlace place, Func<Chord, int[]> voicing, string pattern, float velocity = 1f)
    {
        double step = 4.0 / pattern.Length;
        for (int i = 0; i < pattern.Length; i++)
        {
            if (!char.IsDigit(pattern[i])) continue;
            int[] notes = voicing(place.ChordAt(i * step));
            int voice = pattern[i] - '0';
            int midi = notes[voice % notes.Length] + 12 * (voice / notes.Length);
            score.Note(instrument, i * step, step * 1.5, midi, (i % 2 == 0 ? 1f : 0.8f) * velocity);
        }
    }

    /// <summary>The notes of a section's melody that start in this bar.</summary>
    public static void Melody(BarScore score, Instrument lead, BarPlace place, List<MelodyNote> section, float velocity = 1f, int transpose = 0)
    {
        double from = place.BarInSection * 4, to = from + 4;
        foreach (var n in section)
            if (n.Beat >= from && n.Beat < to)
                score.Note(lead, n.Beat - from, n.Beats, n.Midi + transpose, n.Velocity * velocity);
    }

    /// <summary>One of the choices, picked by a seed.</summary>
    public static T Pick<T>(int seed, params T[] choices) => choices[(int)((uint)seed % (uint)choices.Length)];
}
