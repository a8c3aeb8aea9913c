namespace Reachout.Game.audio.music;

/// <summary>
/// Writes a section's melody. Each kind of section has its own two-bar motif (rhythm and shape),
/// kept every time it returns so the tune stays recognisable; each return develops it: an answer
/// written afresh, notes split or joined, the shape shifted up or down, a grace note, a higher
/// octave. Strong beats land on chord tones, the rest move through the scale, and the section ends
/// on a long note of its last chord.
/// </summary>
internal sealed class MelodyWriter
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Moves = [-2, -1, -1, 1, 1, 2, -3, 3, -1, 1, 0];

    private readonly string[] _rhythms;
    private readonly int _lowStep, _highStep, _homeStep;

    /// <param name="rhythms">One-bar rhythm cells in eighths: 'x' a note starts, '-' it holds, '.' a rest.</param>
    public MelodyWriter(string[] rhythms, string lowest, string highest, string home)
    {
        if (rhythms.Any(r => r.Length != 8 || r[0] == '-')) throw new ArgumentException("rhythm cells are eight eighths starting on a note or a rest");
        _rhythms = rhythms;
        _lowStep = StepOf(synth.Pitch.Midi(lowest));
        _highStep = StepOf(synth.Pitch.Midi(highest));
        _homeStep = StepOf(synth.Pitch.Midi(home));
    }

    /// <summary>The notes of a whole section, in beats from its start.</summary>
    public List<MelodyNote> Write(Section section, int themeSeed, int variation, int octaveSteps = 0)
    {
        var theme = new Random(themeSeed);
        string[] motif = [Pick(theme), Pick(theme)];
        int[] shape = Enumerable.Range(0, 16).Select(_ => Moves[theme.Next(Moves.Length)]).ToArray();
        var turn = new Random(unchecked(themeSeed * 31 + variation * 977 + 5));
        int shift = variation == 0 ? 0 : new[] { 0, 2, -1, 1, -2, 3 }[turn.Next(6)];

        var notes = new List<MelodyNote>();
        int step = _homeStep + shift + octaveSteps;
        int previous = -1;
        for (int phrase = 0; phrase * 4 < section.Bars; phrase++)
        {
            bool last = (phrase + 1) * 4 >= section.Bars;
            string[] bars =
            [
                Vary(motif[0], turn, variation), Vary(motif[1], turn, variation),
                Pick(turn), last ? (turn.Next(2) == 0 ? "x-------" : "x.x-----") : Pick(turn),
            ];
            int onset = 0;
            for (int b = 0; b < 4 && phrase * 4 + b < section.Bars; b++)
            {
                int barInSection = phrase * 4 + b;
                string cell = bars[b];
                for (int e = 0; e < 8; e++)
                {
                    if (cell[e] != 'x') continue;
                    int length = 1;
                    while (e + length < 8 && cell[e + length] == '-') length++;
                    // The answer (bars 3 and 4) turns the motif's shape upside down on every other return.
                    int move = shape[onset++ % shape.Length];
                    if (b >= 2 && variation % 2 == 1) move = -move;
                    step += move;
                    if (step > _highStep + octaveSteps) step -= 2 * Math.Abs(move) + 1;
                    if (step < _lowStep + octaveSteps) step += 2 * Math.Abs(move) + 1;
                    double beat = barInSection * 4 + e * 0.5;
                    var chord = section.ChordAt(barInSection, e * 0.5);
                    int midi = MidiOf(step);
                    bool strong = e % 4 == 0 || length >= 2;
                    bool closing = last && b == 3 && e + length == 8;
                    if (closing) midi = Nearest(section.LastChordOf(barInSection).Root, midi);
                    else if (strong)
                    {
                        midi = chord.Nearest(midi);
                        // A move that snapped back onto the note before goes on to the next chord tone instead.
                        if (midi == previous && move != 0) midi = NextTone(chord, midi, Math.Sign(move));
                    }
                    previous = midi;
                    step = StepOf(midi);
                    if (variation > 0 && length >= 2 && e > 0 && turn.Next(4) == 0)
                        notes.Add(new MelodyNote(beat - 0.25, 0.25, MidiOf(step + 1), 0.55f));
                    float velocity = (e % 4 == 0 ? 0.95f : 0.8f) - 0.05f * (float)turn.NextDouble();
                    notes.Add(new MelodyNote(beat, length * 0.5, midi, velocity));
                }
            }
        }
        return notes;
    }

    private string Pick(Random random) => _rhythms[random.Next(_rhythms.Length)];

    /// <summary>A return of a motif bar: as it was, a long note split in two, or two notes joined.</summary>
    private static string Vary(string cell, Random random, int variation)
    {
        if (variation == 0) return cell;
        char[] c = cell.ToCharArray();
        switch (random.Next(3))
        {
            case 0:
                for (int i = 1; i < 8; i++)
                    if (c[i] == '-' && c[i - 1] != '.') { c[i] = 'x'; break; }
                break;
            case 1:
                for (int i = 7; i > 0; i--)
                    if (c[i] == 'x' && c[i - 1] != '.') { c[i] = '-'; break; }
                break;
        }
        return new string(c);
    }

    private static int NextTone(Chord chord, int midi, int direction)
    {
        for (int n = midi + direction; Math.Abs(n - midi) < 12; n += direction)
            if (chord.Contains(n)) return n;
        return midi;
    }

    /// <summary>The note of pitch class <paramref name="pc"/> nearest to <paramref name="midi"/>.</summary>
    private static int Nearest(int pc, int midi)
    {
        int down = ((midi - pc) % 12 + 12) % 12;
        return down <= 6 ? midi - down : midi + 12 - down;
    }

    private static int MidiOf(int step)
    {
        int octave = (int)Math.Floor(step / 7.0);
        return 60 + 12 * octave + Major[step - 7 * octave];
    }

    /// <summary>The scale step of a note; a note outside the scale counts as the step below it.</summary>
    private static int StepOf(int midi)
    {
        int octave = (int)Math.Floor((midi - 60) / 12.0);
        int pc = midi - 60 - 12 * octave;
        int degree = 6;
        while (Major[degree] > pc) degree--;
        return 7 * octave + degree;
    }
}

/// <summary>A melody note, in beats from the start of its section.</summary>
internal readonly record struct MelodyNote(double Beat, double Beats, int Midi, float Velocity);
