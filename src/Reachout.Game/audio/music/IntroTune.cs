using Reachout.Game.audio.synth;
using static Reachout.Game.audio.music.Parts;

namespace Reachout.Game.audio.music;

/// <summary>
/// Under an intro: calm at 78 beats a minute, starting in A minor like a story. A music box sings
/// over harp arpeggios and a soft pad; the B section turns to the major, the bridge rests on the pad
/// with the box high above. No drums, only a shaker and, late on, a soft pulse.
/// </summary>
internal sealed class IntroTune : Tune
{
    private readonly Instrument _box, _harp, _pad, _bass;
    private readonly DrumKit _kit;
    private readonly MelodyWriter _melody = new(["x---x---", "x-x-x---", "x---x-x-", "x-----x.", "x.x.x---", "x---xx--"], "A4", "E6", "C5");
    private int[] _voicing = [];

    public IntroTune(int rate) : base("intro", 78,
    [
        new Section('A', "Am", "F", "C", "G", "Am", "F", "Dm", "E7"),
        new Section('B', "F", "G", "Em", "Am", "Dm", "G", "C", "C"),
        new Section('A', "Am", "F", "C", "G", "Am", "F", "Dm", "E7"),
        new Section('C', "Dm7", "G", "Cmaj7", "Am7", "Dm7", "Em7", "F", "G"),
    ])
    {
        _box = new Instrument(rate)
        {
            Wave = Waveform.Sine, Envelope = new(0.002, 0.9, 0, 0.4), FmRatio = 5, FmIndex = 1.3, FmDecay = 0.2, Cutoff = 9000, Gain = 0.22f,
        };
        _harp = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.002, 0.6, 0.0, 0.3), Cutoff = 2500, CutoffByEnvelope = 2500, Gain = 0.1f,
        };
        _pad = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.5, 1.5, 0.7, 0.9), DetuneCents = 9, Cutoff = 1500, VibratoDepth = 0.05, Gain = 0.06f,
        };
        _bass = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.02, 0.6, 0.5, 0.3), Cutoff = 600, Gain = 0.22f,
        };
        _kit = new DrumKit(rate, 84) { ShakerGain = 0.06f, KickGain = 0.3f };
        Mix = new TuneMix(1.5, 0.35, 0.25, 0.55, 1.8, 4.5, 0.78f);
    }

    public override TuneMix Mix { get; }

    public override void Compose(BarPlace place, BarScore score)
    {
        var next = Place(place.Bar + 1).ChordAt(0);
        int turn = Returns(place);
        bool bridge = place.Section.Kind == 'C';
        Melody(score, _box, place, SectionMelody(_melody, place, 1, bridge ? 7 : 0), 1f);
        Chords(score, _pad, place, Voice, place.BarInSection % 2 == 0 || bridge ? "x-------" : "x---x---");
        if (!bridge)
            Arpeggio(score, _harp, place, Voice, Pick(place.Seed(2), "01210121", "01232101", "02130213", "0.1.2.3."), 0.9f);
        else if (place.BarInSection % 2 == 1)
            Arpeggio(score, _harp, place, Voice, "....0123", 0.7f);
        Bass(score, _bass, place, next, Pick(place.Seed(3), "R-------", "R---5---", "R-----A."));
        score.Drums(_kit, Pick(place.Seed(4), "..x...x...x...xx", "..x...x...x.x.x.", "x.x.x.x.x.x.x.x."));
        if (turn >= 2 && place.Section.Kind == 'B') score.Drums(_kit, "k.......k.......");
    }

    private int[] Voice(Chord chord) => _voicing = chord.Voicing(60, 4, _voicing);
}
