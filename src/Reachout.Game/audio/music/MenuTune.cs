/*
 * Composes the menu music one bar at a time. The constructor fixes the form, instruments, drum
 * levels and mix; Compose then finds where the bar falls and writes melody, bells, chords, bass
 * and drums into the score. Pattern choices are seeded by the bar's number, while the piano
 * voicing carries over from chord to chord, so it depends on the order in which bars are composed.
 */
using Reachout.Game.audio.synth;
using static Reachout.Game.audio.music.Parts;

namespace Reachout.Game.audio.music;

/// <summary>
/// The menu: easy-going at 90 beats a minute, on sevenths that step down the scale. An electric
/// piano comps under a breathy lead; a glockenspiel answers on later passes; the bridge lifts the
/// harmony and lets a counter-line of bells take over.
/// </summary>
internal sealed class MenuTune : Tune
{
    private readonly Instrument _lead, _piano, _glock, _bass;
    private readonly DrumKit _kit;
    private readonly MelodyWriter _melody = new(
        ["x---x.x.", "x-x-x---", ".x-x-x--", "x--x--x.", "x---.xx.", "x.x-x-.x"], "A4", "D6", "E5");
    private readonly MelodyWriter _counter = new(["x.x.x.x.", "x.xxx.x.", ".xx.x.x."], "C5", "G6", "G5");
    private int[] _voicing = [];

    /// <summary>
    /// Four sections of eight bars make a pass of 32; a bar lasts 4 × 60 / 90 ≈ 2.67 s, within
    /// MusicDesk's limit of 3.5 s.
    /// </summary>
    public MenuTune(int rate) : base("menu", 90,
    [
        new Section('A', "Fmaj7", "Em7", "Dm7", "Cmaj7", "Fmaj7", "Em7", "Dm7", "G"),
        new Section('B', "Am7", "Dm7", "G", "Cmaj7", "Am7", "Dm7", "F,G", "C"),
        new Section('A', "Fmaj7", "Em7", "Dm7", "Cmaj7", "Fmaj7", "Em7", "Dm7", "G"),
        new Section('C', "Dm7", "Em7", "Fmaj7", "G", "Em7", "Am7", "Dm7", "Gsus"),
    ])
    {
        _lead = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.03, 0.4, 0.65, 0.22), Cutoff = 1600, CutoffByEnvelope = 2600,
            VibratoDepth = 0.2, VibratoDelay = 0.3, VibratoRate = 5, Gain = 0.2f,
        };
        _piano = new Instrument(rate)
        {
            Wave = Waveform.Sine, Envelope = new(0.004, 0.8, 0.25, 0.3), FmRatio = 1, FmIndex = 1.9, FmDecay = 0.5, Cutoff = 5500, Gain = 0.075f,
        };
        _glock = new Instrument(rate)
        {
            Wave = Waveform.Sine, Envelope = new(0.002, 0.6, 0, 0.3), FmRatio = 3.5, FmIndex = 1.6, FmDecay = 0.15, Cutoff = 8000, Gain = 0.11f,
        };
        _bass = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.006, 0.4, 0.45, 0.1), Cutoff = 700, CutoffByEnvelope = 900, Gain = 0.36f,
        };
        _kit = new DrumKit(rate, 92) { KickGain = 0.42f, SnareGain = 0.12f, ShakerGain = 0.075f, HatGain = 0.06f, TomGain = 0.22f };
        Mix = new TuneMix(0.75, 0.3, 0.22, 0.42, 1.5, 4.5, 0.59f);
    }

    public override TuneMix Mix { get; }

    public override void Compose(BarPlace place, BarScore score)
    {
        // Needed for the bass's 'A' step. Place wraps at the end of a pass, so the closing Gsus
        // leads into the opening Fmaj7.
        var next = Place(place.Bar + 1).ChordAt(0);
        int turn = Returns(place);
        bool bridge = place.Section.Kind == 'C';
        // In the bridge the lead rests in bars 0, 1, 4 and 5.
        if (!bridge || place.BarInSection % 4 >= 2)
            Melody(score, _lead, place, SectionMelody(_melody, place, 1), place.Section.Kind == 'B' ? 0.9f : 1f);
        // In the first pass this skips the first A and the B (turn 0) and lets in the second A
        // (turn 1).
        if (bridge || turn % 2 == 1)
        {
            // SectionMelody holds one melody at a time, so fetching this one there too would make
            // both be rewritten bar after bar.
            var counter = _counter.Write(place.Section, BarPlace.Hash(place.Section.Kind, 9), turn);
            Melody(score, _glock, place, counter, bridge ? 0.9f : 0.55f);
        }
        Chords(score, _piano, place, Voice, Pick(place.Seed(2), "x--x--x-", "x-.x-.x.", "x---.x--", ".x-x--x-", "x-x---x."));
        Bass(score, _bass, place, next, Pick(place.Seed(3), "R--.5-R.", "R-.R5-OA", "R---5-3.", "R--R--5A"));
        // The fill stands in for the whole groove below.
        if (place.EndsPhrase)
        {
            score.Drums(_kit, Pick(place.Seed(5), "K.......s..s.tt.", "K.....k...t.t.t.", "K.......x.x.ssS."));
            return;
        }
        string kick = Pick(place.Seed(4), "K.......k.......", "K.......k..k....", "K......kk.......");
        // Bar counts on across passes, so only the tune's opening phrase lacks this kick.
        if (place.Bar >= 4) score.Drums(_kit, kick);
        score.Drums(_kit, bridge ? "........s......." : "....s.......s...");
        score.Drums(_kit, turn % 2 == 0 ? "..x...x...x...x." : "x.xxx.xxx.xxx.xx");
        if (place.Section.Kind == 'B') score.Drums(_kit, "h.h.h.h.h.h.h.h.");
    }

    /// <summary>
    /// Each voicing is kept and handed to the next chord's, across bars too.
    /// </summary>
    private int[] Voice(Chord chord) => _voicing = chord.Voicing(62, 4, _voicing);
}
