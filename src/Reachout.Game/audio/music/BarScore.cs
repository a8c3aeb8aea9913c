using Reachout.Game.audio.synth;

namespace Reachout.Game.audio.music;

/// <summary>
/// What one bar of a tune plays: notes on the echoed layer (melody, chords) or the plain one (bass),
/// and drum hits, each placed in beats from the start of the bar. A note may ring past the bar line.
/// </summary>
public sealed class BarScore
{
    internal readonly List<ScoreNote> Echoed = new(96);
    internal readonly List<ScoreNote> Plain = new(32);
    internal readonly List<ScoreHit> Hits = new(64);

    public void Note(Instrument instrument, double beat, double beats, int midi, float velocity = 1f, bool echoed = true)
        => (echoed ? Echoed : Plain).Add(new ScoreNote(instrument, beat, beats, midi, velocity));

    public void Hit(DrumKit kit, double beat, char letter, float velocity = 1f) => Hits.Add(new ScoreHit(kit, beat, letter, velocity));

    /// <summary>
    /// A drum pattern spread evenly over the bar (16 letters are sixteenth notes, 8 are eighths):
    /// a letter of the kit plays, upper case accented, '.' rests.
    /// </summary>
    public void Drums(DrumKit kit, string pattern, float velocity = 1f)
    {
        double step = 4.0 / pattern.Length;
        for (int i = 0; i < pattern.Length; i++)
        {
            char letter = pattern[i];
            if (letter == '.') continue;
            Hit(kit, i * step, letter, char.IsUpper(letter) ? velocity : velocity * 0.7f);
        }
    }

    public void Clear()
    {
        Echoed.Clear();
        Plain.Clear();
        Hits.Clear();
    }
}

internal readonly record struct ScoreNote(Instrument Instrument, double Beat, double Beats, int Midi, float Velocity);

internal readonly record struct ScoreHit(DrumKit Kit, double Beat, char Letter, float Velocity);
