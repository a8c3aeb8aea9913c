/*
 * Composes the gameplay music bar by bar for BarRenderer, which empties a BarScore, calls Compose
 * for the next bar and then plays the notes and hits left in it. The constructor fixes the chord
 * plan, the instruments, the kit and the mix, and later bars only read them. Compose branches on
 * the kind of section and fills the score with lead, chords, bass, arpeggio and drums. Chords and
 * arpeggios share the last voicing through Voice, so a bar's chord notes depend on the bars
 * composed before it.
 */
using Reachout.Game.audio.synth;
using static Reachout.Game.audio.music.Parts;

namespace Reachout.Game.audio.music;

/// <summary>
/// Play: bouncy and bright at 116 beats a minute. A mallet lead over off-beat stabs and a busy
/// bass; the B section hands the tune to a whistle an octave up over straight chords; the bridge
/// drops to half time with the drums thinned out before the A comes back.
/// </summary>
internal sealed class GameplayTune : Tune
{
    private readonly Instrument _mallet, _whistle, _stab, _bass, _pluck;
    private readonly DrumKit _kit;
    /// <summary>
    /// Each cell needs eight letters and must not start with '-', or MelodyWriter throws while the
    /// tune is being built. Cells are drawn by random index, so adding, removing or reordering one
    /// changes melodies throughout the piece.
    /// </summary>
    private readonly MelodyWriter _melody = new(
        ["x.x.xx.x", "x-x.x-x.", "x.xxx.x.", ".xx.x-x.", "x-.xx-x.", "x.x.x---", "xx.x.xx."], "G4", "E6", "E5");
    private int[] _voicing = [];

    /// <summary>
    /// Six sections of eight bars make 48 bars, or 192 beats: about 99 seconds a pass at 116. "F,G"
    /// puts two chords in one bar.
    /// </summary>
    public GameplayTune(int rate) : base("gameplay", 116,
    [
        new Section('A', "C", "G/B", "Am", "F", "C", "G/B", "F", "G"),
        new Section('A', "C", "G/B", "Am", "F", "C", "G/B", "F", "G"),
        new Section('B', "Dm7", "G", "Em7", "Am", "Dm7", "G", "F", "G"),
        new Section('A', "C", "G/B", "Am", "F", "C", "G/B", "F", "G"),
        new Section('C', "F", "G", "Am", "E7", "F", "G", "Am", "Gsus"),
        new Section('B', "Dm7", "G", "Em7", "Am", "Dm7", "G", "F,G", "C"),
    ])
    {
        _mallet = new Instrument(rate)
        {
            Wave = Waveform.Sine, Envelope = new(0.002, 0.35, 0.0, 0.18), FmRatio = 4, FmIndex = 2.2, FmDecay = 0.12, Cutoff = 7000, Gain = 0.3f,
        };
        _whistle = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.02, 0.3, 0.6, 0.15), Cutoff = 2200, CutoffByEnvelope = 2500,
            VibratoDepth = 0.18, VibratoDelay = 0.25, Gain = 0.17f,
        };
        _stab = new Instrument(rate)
        {
            Wave = Waveform.Pulse, PulseWidth = 0.35, Envelope = new(0.003, 0.12, 0.25, 0.07), Cutoff = 1800, CutoffByEnvelope = 2600, Gain = 0.05f,
        };
        _pluck = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.002, 0.25, 0, 0.12), FmRatio = 2, FmIndex = 1, FmDecay = 0.1, Cutoff = 5000, Gain = 0.12f,
        };
        _bass = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.004, 0.2, 0.5, 0.06), Cutoff = 380, CutoffByEnvelope = 900, Gain = 0.32f,
        };
        _kit = new DrumKit(rate, 112) { KickGain = 0.5f, ClapGain = 0.2f, HatGain = 0.085f, ShakerGain = 0.06f, SnareGain = 0.22f, TomGain = 0.3f };
        Mix = new TuneMix(0.75, 0.28, 0.2, 0.3, 1.2, 4, 0.56f);
    }

    /// <summary>
    /// BarRenderer sets up its echo, reverb and presence filter from this in its own constructor,
    /// so it has to be filled by the time the tune is built.
    /// </summary>
    public override TuneMix Mix { get; }

    public override void Compose(BarPlace place, BarScore score)
    {
        // The bass is given the chord that opens the following bar as well as its own place.
        var next = Place(place.Bar + 1).ChordAt(0);
        int turn = Returns(place);
        switch (place.Section.Kind)
        {
            case 'A':
                // The first A of the very first pass opens without the lead for two bars.
                if (!(place.Bar < 2))
                    Melody(score, _mallet, place, SectionMelody(_melody, place, 1));
                // Seed numbers are kept apart by part: 2 chords, 3 bass, 4 arpeggio, 5 kick, 6
                // hats, 7 fills.
                Chords(score, _stab, place, Voice, Pick(place.Seed(2), ".x.x.x.x", ".x.x.x.x", ".x.xx.x.", ".x.x.xx."));
                Bass(score, _bass, place, next, Pick(place.Seed(3), "R.RO.R5.", "R..R.5O.", "R.R..5R5", "R.OR.5RA"));
                if (turn % 3 == 2) Arpeggio(score, _pluck, place, Voice, Pick(place.Seed(4), "0123", "2103", "0213"), 0.8f);
                Groove(score, place, Pick(place.Seed(5), "K.......K.k.....", "K..k....K.k.....", "K.......K...k..k"),
                    "....C.......C...", turn % 2 == 0 ? "h.h.h.h.h.h.h.hH" : "hhh.hhh.hhh.hhhh");
                break;
            case 'B':
                Melody(score, _whistle, place, SectionMelody(_melody, place, 2, turn % 2 == 1 ? 7 : 0), 1f, turn % 2 == 0 ? 0 : -12);
                Chords(score, _stab, place, Voice, Pick(place.Seed(2), "x..x..x.", "x-.x-.x.", "x..x.x.x"), 0.9f);
                Arpeggio(score, _pluck, place, Voice, Pick(place.Seed(4), "01234321", "02130213", "0.2.3.2."), 0.7f);
                Bass(score, _bass, place, next, Pick(place.Seed(3), "R-.RO-.5", "R.5.O.5A", "R-.R5-O."));
                Groove(score, place, Pick(place.Seed(5), "K...k...K...k...", "K...k...K..kk..."),
                    "....C.......C...", Pick(place.Seed(6), "hhhhhhhhhhhhhhhh", "h.hhh.hhh.hhh.ho"));
                break;
            default:
                Melody(score, _mallet, place, SectionMelody(_melody, place, 3), 0.9f, -12);
                Chords(score, _stab, place, Voice, "x-------", 0.8f);
                Arpeggio(score, _pluck, place, Voice, Pick(place.Seed(4), "0.1.2.3.", "3.2.1.0.", "0.2.1.3."), 0.8f);
                Bass(score, _bass, place, next, place.BarInSection % 2 == 0
                    ? Pick(place.Seed(3), "R---5---", "R---O---", "R-5-R---")
                    : Pick(place.Seed(3), "R-----A.", "R---5-A.", "R-----5A"));
                // The half-time feel comes from one clap at letter 8, beat 2 counted from 0, where
                // A and B clap on beats 1 and 3. The section's first two bars skip Groove and have
                // a single light pattern.
                if (place.BarInSection >= 2)
                    Groove(score, place, "K.........k.....", "........C.......", Pick(place.Seed(6), "x.x.x.x.x.x.x.x.", "x.xxx.x.x.xxx.x."));
                else score.Drums(_kit, Pick(place.Seed(6), "x.x.x.x.x.x.x.x.", "..x...x...x..xx.", "x...x...x.x.x..."));
                break;
        }
    }

    /// <summary>
    /// Reads the old voicing before replacing it. While it is empty only closeness to 67 counts, so
    /// a first C gives 64, 67, 72; G/B then gives 62, 67, 71, moving the voices just 3 semitones in
    /// all.
    /// </summary>
    private int[] Voice(Chord chord) => _voicing = chord.Voicing(67, 3, _voicing);

    /// <summary>A bar of drums; the last bar of a phrase ends on a fill instead.</summary>
    private void Groove(BarScore score, BarPlace place, string kick, string clap, string hats)
    {
        if (place.EndsPhrase)
        {
            string fill = Pick(place.Seed(7), "K.......ssss.sSS", "K.......K.t.t.T.", "K.....k.c.c.cCcC", "K.......tt.tt.TT");
            score.Drums(_kit, fill);
            // The rests keep the pattern at 16 letters: Drums spreads any pattern over the whole
            // bar, so eight letters alone would play the hats at half speed across the fill.
            score.Drums(_kit, hats[..8] + "........");
            // Adds one hit on the last sixteenth, beat 3.75, to mark the section's end.
            if (place.EndsSection) score.Drums(_kit, "...............o");
            return;
        }
        score.Drums(_kit, kick);
        score.Drums(_kit, clap);
        score.Drums(_kit, hats);
    }
}
