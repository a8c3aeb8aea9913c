namespace Reachout.Game.audio.synth;

/// <summary>
/// Places notes and drum hits on a beat grid from short text patterns and renders them.
/// Note patterns are tokens separated by spaces, one per step: a note ("E5"), a chord
/// ("C4+E4+G4"), "-" to hold the previous note one more step, "." for a rest; "|" marks a
/// bar and is ignored. Drum patterns are one letter per step (see <see cref="DrumKit.Hit"/>),
/// "." for a rest; an upper-case letter is accented, a space or "|" is ignored.
/// </summary>
public sealed class StepSequencer
{
    private readonly int _sampleRate;
    private readonly List<NoteEvent> _notes = [];
    private readonly List<DrumEvent> _drums = [];

    public StepSequencer(int sampleRate, double beatsPerMinute)
    {
        if (beatsPerMinute <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        _sampleRate = sampleRate;
        SecondsPerBeat = 60.0 / beatsPerMinute;
    }

    public double SecondsPerBeat { get; }

    public int SampleAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * _sampleRate);

    /// <summary>Adds a note pattern whose steps last <paramref name="stepBeats"/> beats each.</summary>
    public void Notes(Instrument instrument, string pattern, double stepBeats, double startBeat = 0,
        float velocity = 1f, int transpose = 0)
    {
        double beat = startBeat;
        var held = new List<NoteEvent>();
        foreach (string token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                if (held.Count == 0) throw new FormatException("a hold '-' with no note before it");
                foreach (var note in held) note.Beats += stepBeats;
            }
            else
            {
                held.Clear();
                if (token != ".")
                {
                    foreach (string name in token.Split('+'))
                        held.Add(new NoteEvent(instrument, beat, stepBeats, Pitch.Midi(name) + transpose, velocity));
                    _notes.AddRange(held);
                }
            }
            beat += stepBeats;
        }
    }

    /// <summary>Adds a drum pattern whose steps last <paramref name="stepBeats"/> beats each.</summary>
    public void Drums(DrumKit kit, string pattern, double stepBeats, double startBeat = 0, float velocity = 1f)
    {
        double beat = startBeat;
        foreach (char letter in pattern)
        {
            if (letter is ' ' or '|') continue;
            if (letter != '.' && !DrumKit.Letters.Contains(char.ToLowerInvariant(letter)))
                throw new FormatException($"'{letter}' is not a drum ({DrumKit.Letters}, '.' for a rest)");
            if (letter != '.')
                _drums.Add(new DrumEvent(kit, beat, letter, char.IsUpper(letter) ? velocity : velocity * 0.7f));
            beat += stepBeats;
        }
    }

    /// <summary>Renders <paramref name="beats"/> beats plus <paramref name="tailSeconds"/> for ringing notes.</summary>
    public float[] Render(double beats, double tailSeconds)
    {
        var buffer = new float[SampleAt(beats) + (int)(tailSeconds * _sampleRate)];
        foreach (var note in _notes)
        {
            double gate = note.Beats * SecondsPerBeat;
            note.Instrument.Play(buffer, SampleAt(note.Beat), gate, Pitch.Frequency(note.Midi), note.Velocity);
        }
        foreach (var hit in _drums) hit.Kit.Hit(hit.Letter, buffer, SampleAt(hit.Beat), hit.Velocity);
        return buffer;
    }

    private sealed class NoteEvent(Instrument instrument, double beat, double beats, int midi, float velocity)
    {
        public Instrument Instrument { get; } = instrument;
        public double Beat { get; } = beat;
        public double Beats { get; set; } = beats;
        public int Midi { get; } = midi;
        public float Velocity { get; } = velocity;
    }

    private readonly record struct DrumEvent(DrumKit Kit, double Beat, char Letter, float Velocity);
}
