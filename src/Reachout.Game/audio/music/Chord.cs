namespace Reachout.Game.audio.music;

/// <summary>
/// A chord by name ("C", "Am", "G7", "Fmaj7", "Dm7", "Gsus", "Cadd9", "G/B"): its root, its tones as
/// pitch classes (0 = C) and the note the bass plays. Builds voicings that move little from the last.
/// </summary>
public sealed class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]), ("m7", [0, 3, 7, 10]), ("add9", [0, 4, 7, 2]), ("sus", [0, 5, 7]),
        ("m", [0, 3, 7]), ("7", [0, 4, 7, 10]), ("6", [0, 4, 7, 9]), ("", [0, 4, 7]),
    ];

    private Chord(string name, int root, int[] tones, int bass)
    {
        Name = name;
        Root = root;
        Tones = tones;
        Bass = bass;
    }

    public string Name { get; }
    public int Root { get; }
    /// <summary>Pitch classes, root first.</summary>
    public int[] Tones { get; }
    /// <summary>Pitch class of the bass note: the root, or the note after a slash.</summary>
    public int Bass { get; }

    public static Chord Parse(string name)
    {
        string[] parts = name.Split('/');
        (int root, int at) = PitchClass(parts[0], 0);
        string suffix = parts[0][at..];
        foreach (var (s, intervals) in Qualities)
            if (suffix == s)
                return new Chord(name, root, intervals.Select(i => (root + i) % 12).ToArray(),
                    parts.Length > 1 ? PitchClass(parts[1], 0).Class : root);
        throw new FormatException($"'{name}' is not a chord this tune knows");
    }

    public bool Contains(int midi) => Array.IndexOf(Tones, ((midi % 12) + 12) % 12) >= 0;

    /// <summary>The chord tone nearest to <paramref name="midi"/>, the lower one on a tie.</summary>
    public int Nearest(int midi)
    {
        for (int d = 0; d < 12; d++)
        {
            if (Contains(midi - d)) return midi - d;
            if (Contains(midi + d)) return midi + d;
        }
        return midi;
    }

    /// <summary>The bass note in the octave from <paramref name="lowest"/> up.</summary>
    public int BassNote(int lowest) => lowest + ((Bass - lowest) % 12 + 12) % 12;

    /// <summary>
    /// A close voicing of <paramref name="count"/> tones near <paramref name="centre"/>; with a previous
    /// voicing, the inversion that moves the voices least.
    /// </summary>
    public int[] Voicing(int centre, int count, int[]? previous = null)
    {
        int[]? best = null;
        double bestCost = double.MaxValue;
        for (int inversion = 0; inversion < Tones.Length; inversion++)
        {
            var notes = new int[count];
            int note = centre - 7;
            for (int v = 0; v < count; v++)
            {
                int pc = Tones[(inversion + v) % Tones.Length];
                note += ((pc - note) % 12 + 12) % 12;
                if (v > 0 && note <= notes[v - 1]) note += 12;
                notes[v] = note;
                note++;
            }
            double mid = notes.Average();
            double cost = Math.Abs(mid - centre) * 0.5;
            if (previous is { Length: > 0 })
                for (int v = 0; v < count; v++) cost += Math.Abs(notes[v] - previous[Math.Min(v, previous.Length - 1)]);
            if (cost < bestCost) { bestCost = cost; best = notes; }
        }
        return best!;
    }

    private static (int Class, int At) PitchClass(string text, int at)
    {
        int pc = char.ToUpperInvariant(text[at]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{text}' is not a chord this tune knows"),
        };
        at++;
        if (at < text.Length && text[at] == '#') { pc++; at++; }
        else if (at < text.Length && text[at] == 'b') { pc--; at++; }
        return ((pc + 12) % 12, at);
    }
}
