namespace Reachout.Game.audio.synth;

/// <summary>
/// The three background loops, each sixteen bars in C major: four four-bar phrases whose
/// last chord leads back to the first, so the loop never seems to end. Melodies move in
/// steps and leave room; drums are soft; the mix sits below the effects.
/// </summary>
internal static class MusicTracks
{
    private const int Bars = 16;
    private const double Beats = Bars * 4;
    /// <summary>
    /// Room after beat 64 for releases, echoes and reverb. They are processed within this fixed
    /// buffer, so anything still ringing after it is lost instead of being folded onto the start.
    /// </summary>
    private const double TailSeconds = 3.0;
    private const double MusicRms = 0.1; // -20 dBFS
    private const float MusicPeak = 0.6f;

    /// <summary>Beats a minute of each track, four beats to the bar.</summary>
    public static readonly IReadOnlyDictionary<string, double> Tempo = new Dictionary<string, double>
    {
        ["menu"] = 92, ["gameplay"] = 112, ["intro"] = 84,
    };

    /// <summary>Chord voicings around middle C, and the bass root of each.</summary>
    private static readonly Dictionary<string, (int[] Notes, int Root)> Chords = new()
    {
        ["C"] = ([60, 64, 67], 48),
        ["Dm"] = ([57, 62, 65], 50),
        ["Em"] = ([59, 64, 67], 52),
        ["F"] = ([57, 60, 65], 41),
        ["G"] = ([59, 62, 67], 43),
        ["Am"] = ([57, 60, 64], 45),
    };

    /// <summary>Menu: easy-going, 92 beats a minute, a bell arpeggio under a singing lead.</summary>
    public static float[] Menu(int rate)
    {
        // The double spaces only mark phrases; ChordNames drops the empty entries. Each name must
        // be a key of Chords, or the lookup throws.
        const string progression = "C Am F G  C Am F G  F G Em Am  F G C G";
        // Eight tokens of 0.5 beat fill a four-beat bar, so a missing or extra token shifts
        // everything after it.
        var melodic = new StepSequencer(rate, 92);
        melodic.Notes(Lead(rate, 0.26f), string.Join(" | ",
            "E5 - G5 - A5 - G5 .", "E5 - - - C5 - D5 .", "C5 - A4 - C5 - D5 -", "D5 - - - . . . .",
            "E5 - G5 - A5 - C6 -", "A5 - G5 - E5 - . .", "A4 - C5 - D5 - E5 -", "D5 - B4 - G4 - - .",
            "A5 - - G5 A5 - C6 -", "B5 - - A5 G5 - D5 -", "E5 - - D5 E5 - G5 -", "A5 - - - E5 - . .",
            "F5 - E5 - D5 - C5 -", "D5 - - - G5 - - .", "E5 - D5 - C5 - - -", ". . . . D5 - G4 ."), 0.5);
        melodic.Notes(Keys(rate, 0.07f), ChordBars(progression, Arpeggio), 0.5);
        var dry = new StepSequencer(rate, 92);
        dry.Notes(Bass(rate, 0.42f), BassBars(progression, (root, fifth) => $"{root} - - . {fifth} - {root} ."), 0.5);
        var kit = new DrumKit(rate, 92) { KickGain = 0.5f, ClapGain = 0.16f, ShakerGain = 0.07f };
        // Sixteen steps of 0.25 beat make a bar, with the spaces not counted. The kick falls on
        // beats 1 and 3, the clap below on beat 4, and the shaker halfway through each beat.
        dry.Drums(kit, Repeat("K.......k....... ", Bars), 0.25);
        dry.Drums(kit, Repeat("........ ....c... ", Bars), 0.25);
        dry.Drums(kit, Repeat("..x...x...x...x. ", Bars), 0.25);
        return Loop(rate, melodic, dry, echoBeats: 0.75, reverbWet: 0.45);
    }

    /// <summary>Gameplay: bouncy, 112 beats a minute, light staccato lead and off-beat keys.</summary>
    public static float[] Gameplay(int rate)
    {
        const string progression = "C Am F G  C Am F G  F G Em Am  F G C G";
        var melodic = new StepSequencer(rate, 112);
        melodic.Notes(Lead(rate, 0.22f), string.Join(" | ",
            "C5 . E5 . G5 . E5 G5", "A5 . G5 . E5 . C5 .", "F5 . E5 . C5 . A4 C5", "D5 - - . B4 . G4 .",
            "C5 . E5 . G5 . A5 G5", "E5 . C5 . A4 . C5 E5", "F5 . A5 . G5 . F5 E5", "D5 - - - . . . .",
            "A4 . C5 . F5 - E5 .", "D5 . B4 . G4 - . .", "G4 . B4 . E5 - D5 .", "C5 . E5 . A5 - - .",
            "A5 . G5 . F5 . E5 .", "D5 . E5 . F5 . G5 .", "E5 - C5 - - - . .", ". . D5 . B4 . G4 ."), 0.5);
        melodic.Notes(Keys(rate, 0.075f), ChordBars(progression, OffBeats), 0.5);
        var dry = new StepSequencer(rate, 112);
        dry.Notes(Bass(rate, 0.45f), BassBars(progression, (root, fifth) => $"{root} . {root} {fifth} . {root} {fifth} ."), 0.5);
        var kit = new DrumKit(rate, 112) { KickGain = 0.6f, ClapGain = 0.2f, HatGain = 0.07f, ShakerGain = 0.05f };
        dry.Drums(kit, Repeat("K.......K.k..... ", Bars), 0.25);
        // Four empty bars hold the clap back until the second phrase; the two counts must still
        // add up to Bars.
        dry.Drums(kit, Repeat("................ ", 4) + Repeat("....C.......C... ", Bars - 4), 0.25);
        dry.Drums(kit, Repeat("h.h.h.h.h.h.h.hh ", Bars), 0.25);
        dry.Drums(kit, Repeat("...x...x...x...x ", Bars), 0.25);
        return Loop(rate, melodic, dry, echoBeats: 0.75, reverbWet: 0.35);
    }

    /// <summary>Intro: calm, 84 beats a minute, a soft pad and a slow bell melody, no drums but a shaker.</summary>
    public static float[] Intro(int rate)
    {
        const string progression = "C F C G  Am F C G  F G Em Am  F G C G";
        var melodic = new StepSequencer(rate, 84);
        // One token per beat here, so a bar has four tokens, unlike the eight in the generated
        // patterns below.
        melodic.Notes(Bells(rate, 0.3f), string.Join(" | ",
            "E5 - - G5", "A5 - G5 -", "E5 - - -", "D5 - - .",
            "C5 - E5 -", "A5 - C6 -", "G5 - E5 -", "D5 - - -",
            "C6 - A5 -", "B5 - G5 -", "G5 - E5 -", "A5 - - -",
            "A5 - G5 F5", "D5 - G5 -", "E5 - - -", ". . D5 ."), 1);
        melodic.Notes(Keys(rate, 0.06f), ChordBars(progression, Arpeggio), 0.5);
        melodic.Notes(PadSound(rate, 0.07f), ChordBars(progression, Held), 0.5);
        var dry = new StepSequencer(rate, 84);
        dry.Notes(Bass(rate, 0.4f), BassBars(progression, (root, fifth) => $"{root} - - - - - {fifth} -"), 0.5);
        var kit = new DrumKit(rate, 84) { ShakerGain = 0.05f };
        dry.Drums(kit, Repeat("..x...x...x...xx ", Bars), 0.25);
        return Loop(rate, melodic, dry, echoBeats: 1.5, reverbWet: 0.55);
    }

    /// <summary>Renders both layers, puts room and echo on the melodic one, and folds the tail onto the start.</summary>
    private static float[] Loop(int rate, StepSequencer melodic, StepSequencer dry, double echoBeats, double reverbWet)
    {
        float[] wet = melodic.Render(Beats, TailSeconds);
        // Runs before the dry layer is added, so bass and drums get no echo. The time is given in
        // beats and converted to seconds, which keeps the repeats on the rhythm at any tempo.
        new Echo(rate, echoBeats * melodic.SecondsPerBeat, 0.3, 0.22, 2500).Process(wet);
        float[] plain = dry.Render(Beats, TailSeconds);
        Mixdown.Add(wet, plain);
        // Applied after the mix, so bass and drums share the room too.
        new Reverb(rate, reverbWet, 1.3).Process(wet);
        // Folding must follow the effects, so that their tails also wrap onto the opening bars.
        float[] loop = Mixdown.FoldLoop(wet, melodic.SampleAt(Beats));
        // Levelled last, because the folded tail changes both RMS and peak. The smaller gain wins:
        // RMS 0.05 with peak 0.5 allows min(2, 1.2) = 1.2, so the loop ends at RMS 0.06, below the
        // target.
        Mixdown.NormaliseRms(loop, MusicRms, MusicPeak);
        return loop;
    }

    /// <summary>One bar per chord of the progression, from the chord's voicing.</summary>
    private static string ChordBars(string progression, Func<int[], string> bar)
        => string.Join(" | ", ChordNames(progression).Select(chord => bar(Chords[chord].Notes)));

    /// <summary>One bar per chord of the progression, from the chord's bass root and its fifth.</summary>
    private static string BassBars(string progression, Func<string, string, string> bar)
        => string.Join(" | ", ChordNames(progression).Select(chord =>
        {
            // Seven semitones make a perfect fifth: C gives 48 and 55, named C3 and G3.
            int root = Chords[chord].Root;
            return bar(Pitch.Name(root), Pitch.Name(root + 7));
        }));

    private static string[] ChordNames(string progression) => progression.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Rises through the voicing to the octave of its lowest note, then falls back: C gives C4 E4
    /// G4 C5 G4 E4 C5 E4. The lowest note need not be the root; for F it is A3.
    /// </summary>
    private static string Arpeggio(int[] c)
        => Notes(c[0], c[1], c[2], c[0] + 12, c[2], c[1], c[0] + 12, c[1]);

    private static string OffBeats(int[] c)
    {
        string chord = string.Join('+', c.Select(Pitch.Name));
        return $". {chord} . {chord} . {chord} . {chord}";
    }

    /// <summary>
    /// Sounds an octave below the keys and holds for the whole bar: one chord token plus seven
    /// holds makes eight steps.
    /// </summary>
    private static string Held(int[] c) => string.Join('+', c.Select(n => Pitch.Name(n - 12))) + " - - - - - - -";

    private static string Notes(params int[] notes) => string.Join(' ', notes.Select(Pitch.Name));

    /// <summary>
    /// Adds no separator, so the patterns carry their own trailing space.
    /// </summary>
    private static string Repeat(string bar, int times) => string.Concat(Enumerable.Repeat(bar, times));

    /// <summary>
    /// The filter opens with the envelope, from 1100 Hz up to 2700 Hz at full level and about 1900
    /// Hz at the sustain level of 0.5.
    /// </summary>
    private static Instrument Lead(int rate, float gain) => new(rate)
    {
        Wave = Waveform.SoftSquare, Envelope = new(0.012, 0.3, 0.5, 0.14), Cutoff = 1100, CutoffByEnvelope = 1600,
        VibratoDepth = 0.15, VibratoDelay = 0.35, Gain = gain,
    };

    /// <summary>
    /// The modulation index falls from 1.2 to about 0.06 in 0.4 seconds, so a bright strike turns
    /// into a nearly pure sine.
    /// </summary>
    private static Instrument Keys(int rate, float gain) => new(rate)
    {
        Wave = Waveform.Sine, Envelope = new(0.005, 0.5, 0.15, 0.2), FmRatio = 1, FmIndex = 1.2, FmDecay = 0.4, Cutoff = 4000, Gain = gain,
    };

    private static Instrument Bells(int rate, float gain) => new(rate)
    {
        Wave = Waveform.Sine, Envelope = new(0.004, 0.9, 0.25, 0.4), FmRatio = 2, FmIndex = 1.4, FmDecay = 0.35, Cutoff = 5000, Gain = gain,
    };

    /// <summary>
    /// The release outlasts the attack, so one chord can still fade while the next swells in.
    /// </summary>
    private static Instrument PadSound(int rate, float gain) => new(rate)
    {
        Wave = Waveform.Triangle, Envelope = new(0.4, 1.2, 0.7, 0.8), DetuneCents = 8, Cutoff = 1000, Gain = gain,
    };

    private static Instrument Bass(int rate, float gain) => new(rate)
    {
        Wave = Waveform.Triangle, Envelope = new(0.008, 0.35, 0.6, 0.08), Cutoff = 600, CutoffByEnvelope = 500, Gain = gain,
    };
}
