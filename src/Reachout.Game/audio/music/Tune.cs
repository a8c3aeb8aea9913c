namespace Reachout.Game.audio.music;

/// <summary>
/// A piece of background music that never has to end: a form of sections (an A, a B, a bridge...)
/// played pass after pass, each bar composed afresh from where it falls, so passes vary (fills,
/// voicings, a melody that develops) while the sections stay recognisable.
/// </summary>
public abstract class Tune
{
    protected Tune(string name, double beatsPerMinute, Section[] form)
    {
        if (form.Length == 0) throw new ArgumentException("a tune needs at least one section", nameof(form));
        Name = name;
        SecondsPerBeat = 60.0 / beatsPerMinute;
        Form = form;
        BarsPerPass = form.Sum(s => s.Bars);
    }

    public string Name { get; }
    public double SecondsPerBeat { get; }
    public double BarSeconds => 4 * SecondsPerBeat;
    public IReadOnlyList<Section> Form { get; }
    public int BarsPerPass { get; }

    /// <summary>How the bars are mixed: echo, room, brightness and level.</summary>
    public abstract TuneMix Mix { get; }

    /// <summary>Writes what bar <paramref name="place"/> plays into <paramref name="score"/>.</summary>
    public abstract void Compose(BarPlace place, BarScore score);

    /// <summary>How many times this kind of section has been heard before this one, counting from the top.</summary>
    public int Returns(BarPlace place)
    {
        int perPass = 0, before = 0;
        for (int s = 0; s < Form.Count; s++)
            if (Form[s].Kind == place.Section.Kind)
            {
                if (s < place.SectionIndex) before++;
                perPass++;
            }
        return place.Pass * perPass + before;
    }

    private (int Pass, int Section, int Salt) _melodyKey = (-1, -1, -1);
    private List<MelodyNote> _melody = [];

    /// <summary>The melody of the section a bar is in, written when its first bar is composed.</summary>
    private protected List<MelodyNote> SectionMelody(MelodyWriter writer, BarPlace place, int salt, int octaveSteps = 0)
    {
        var key = (place.Pass, place.SectionIndex, salt);
        if (key != _melodyKey)
        {
            _melody = writer.Write(place.Section, BarPlace.Hash(place.Section.Kind, salt), Returns(place), octaveSteps);
            _melodyKey = key;
        }
        return _melody;
    }

    /// <summary>Where a bar, counted from the tune's first, falls in its form.</summary>
    public BarPlace Place(int bar)
    {
        int pass = bar / BarsPerPass;
        int inPass = bar % BarsPerPass;
        for (int s = 0; s < Form.Count; s++)
        {
            if (inPass < Form[s].Bars) return new BarPlace(bar, pass, s, Form[s], inPass);
            inPass -= Form[s].Bars;
        }
        throw new InvalidOperationException("unreachable");
    }

    /// <summary>The first bar of the section after the one <paramref name="bar"/> is in.</summary>
    public int NextSectionStart(int bar)
    {
        var place = Place(bar);
        return bar - place.BarInSection + place.Section.Bars;
    }
}

/// <summary>
/// A section of a tune: a letter ('A', 'B', 'C' for the bridge), its bars and one chord per bar
/// (two chords split by a comma share the bar: "F,G").
/// </summary>
public sealed record Section(char Kind, params string[] Chords)
{
    private readonly Chord[][] _chords = Chords.Select(c => c.Split(',').Select(Chord.Parse).ToArray()).ToArray();

    public int Bars => Chords.Length;

    /// <summary>The chord sounding at <paramref name="beat"/> of a bar.</summary>
    public Chord ChordAt(int barInSection, double beat)
    {
        var halves = _chords[barInSection % _chords.Length];
        return halves[beat < 2 || halves.Length == 1 ? 0 : 1];
    }

    public Chord LastChordOf(int barInSection) => _chords[barInSection % _chords.Length][^1];
}

/// <summary>A bar's place in its tune: which pass, which section of the form, which bar of the section.</summary>
public readonly record struct BarPlace(int Bar, int Pass, int SectionIndex, Section Section, int BarInSection)
{
    public Chord ChordAt(double beat) => Section.ChordAt(BarInSection, beat);

    /// <summary>The last bar of a four-bar phrase, where fills go.</summary>
    public bool EndsPhrase => BarInSection % 4 == 3;

    public bool EndsSection => BarInSection == Section.Bars - 1;

    /// <summary>A seed for this bar's choices; <paramref name="salt"/> keeps the parts' choices apart.</summary>
    public int Seed(int salt) => Hash(Bar, salt);

    /// <summary>A seed that is the same for every bar of this section in this pass.</summary>
    public int SectionSeed(int salt) => Hash(Pass * 64 + SectionIndex, salt + 7777);

    /// <summary>A well-stirred mix of two numbers, so seeds of neighbouring bars share no pattern.</summary>
    public static int Hash(int a, int b)
    {
        uint h = unchecked((uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return (int)(h & 0x7FFFFFFF);
    }
}

/// <summary>How a tune's bars are mixed.</summary>
public sealed record TuneMix(double EchoBeats, double EchoFeedback, double EchoMix, double ReverbWet, double ReverbSeconds,
    double PresenceDb, float Gain);
