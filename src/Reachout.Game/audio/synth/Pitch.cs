namespace Reachout.Game.audio.synth;

/// <summary>
/// Notes of the game's one key, C major. Effects and music use these so that everything
/// played together sounds consonant. Notes are MIDI numbers (60 = middle C, C4).
/// </summary>
public static class Pitch
{
    /// <summary>Semitones above C of the major pentatonic (C D E G A): no note ever clashes.</summary>
    public static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public static double Frequency(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>The MIDI note of a scale step counted from C4 (step 0); negative steps go down.</summary>
    public static int InScale(int[] scale, int step)
    {
        int octave = (int)Math.Floor(step / (double)scale.Length);
        int index = step - octave * scale.Length;
        return 60 + 12 * octave + scale[index];
    }

    /// <summary>The name of a MIDI note, with sharps: 60 is "C4", 61 "C#4".</summary>
    public static string Name(int midiNote)
    {
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        int octave = (int)Math.Floor(midiNote / 12.0) - 1;
        return names[midiNote - 12 * (octave + 1)] + octave;
    }

    /// <summary>Frequency of a note name such as "C4", "A3", "F#5" or "Bb2".</summary>
    public static double Frequency(string noteName) => Frequency(Midi(noteName));

    /// <summary>MIDI number of a note name such as "C4", "A3", "F#5" or "Bb2".</summary>
    public static int Midi(string noteName)
    {
        if (noteName.Length < 2) throw new FormatException($"'{noteName}' is not a note name");
        int semitone = char.ToUpperInvariant(noteName[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{noteName}' is not a note name"),
        };
        int at = 1;
        if (noteName[at] == '#') { semitone++; at++; }
        else if (noteName[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(noteName.AsSpan(at), out int octave))
            throw new FormatException($"'{noteName}' is not a note name");
        return 12 * (octave + 1) + semitone;
    }
}
