/*
 * Checks the synthesis building blocks with values that can be worked out by hand: pitch names,
 * scales, envelopes, the step sequencer, loop folding and the loudness meter. The tests share no
 * state, and each builds its own small input and compares the output with known numbers or
 * silence.
 */
using Reachout.Game.audio.synth;
using Xunit;

namespace Reachout.Game.Tests.audio.synth;

public sealed class SynthToolkitTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers_and_back(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        // Goes back through the number and not the spelling, since 46 may be named A# as well as
        // Bb.
        Assert.Equal(midi, Pitch.Midi(Pitch.Name(midi)));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }

    [Fact]
    public void Scale_steps_stay_in_the_key_across_octaves()
    {
        Assert.Equal(440.0, Pitch.Frequency("A4"), 6);
        // The scale has five steps per octave from C4: 60, 62, 64, 67, 69. Step 5 therefore wraps
        // to 72, and step -1 goes down to 69 - 12 = 57.
        Assert.Equal([55, 57, 60, 62, 64, 67, 72], new[] { -2, -1, 0, 1, 2, 3, 5 }.Select(s => Pitch.InScale(Pitch.Pentatonic, s)));
    }

    [Fact]
    public void Envelope_rises_smoothly_holds_and_releases_to_silence()
    {
        // Attack 0.01 s, decay 0.1 s, sustain level 0.5, release 0.2 s. For a note held 1 s, 0.005
        // is halfway up the attack, 0.9 is in the sustain, 1.1 is mid-release and 1.2 is its end.
        var envelope = new Envelope(0.01, 0.1, 0.5, 0.2);

        Assert.Equal(0, envelope.Level(0, 1));
        Assert.InRange(envelope.Level(0.005, 1), 0.4, 0.6);
        Assert.Equal(0.5, envelope.Level(0.9, 1), 2);
        Assert.InRange(envelope.Level(1.1, 1), 0.05, 0.45);
        Assert.Equal(0, envelope.Level(1.2, 1), 9);
    }

    [Fact]
    public void Held_notes_and_chords_sound_longer_and_rests_stay_silent()
    {
        const int rate = 8000;
        var instrument = new Instrument(rate) { Envelope = new(0.005, 0, 1, 0.01) };
        var sequencer = new StepSequencer(rate, 60); // one beat per second

        // One symbol per beat: a plus joins notes into a chord, a dash holds the previous step and
        // a dot is a rest.
        sequencer.Notes(instrument, "C4+E4 - . G4", 1);
        float[] samples = sequencer.Render(4, 0.1);

        Assert.True(Mixdown.Rms(samples.AsSpan(rate + 2000, 4000)) > 0.3, "the chord should be held through the second beat");
        // Covers 2.05 s to 2.95 s. The margin of 0.05 s skips the chord's 10 ms release and stops
        // short of the next note.
        Assert.True(Mixdown.Peak(samples.AsSpan(2 * rate + 400, rate - 800)) < 1e-6, "the rest should be silent");
        Assert.True(Mixdown.Rms(samples.AsSpan(3 * rate + 400, 4000)) > 0.3, "the last note should sound");
        // A hold with no note before it has nothing to extend, and z names no drum, so both
        // patterns are refused.
        Assert.Throws<FormatException>(() => sequencer.Notes(instrument, "- C4", 1));
        Assert.Throws<FormatException>(() => sequencer.Drums(new DrumKit(rate, 1), "k.z.", 0.25));
    }

    [Fact]
    public void A_folded_loop_carries_what_rings_past_its_end_back_onto_its_start()
    {
        float[] rendered = [1, 2, 3, 4, 5, 6];

        // With a loop of 4, samples 5 and 6 ring past the end and are added to the start: 1 + 5 =
        // 6 and 2 + 6 = 8.
        Assert.Equal([6f, 8f, 3f, 4f], Mixdown.FoldLoop(rendered, 4));
    }

    [Theory]
    [InlineData(1000, 1.0, 2.0, -3.0)]    // full-scale 1 kHz tone: the meter's reference point
    [InlineData(1000, 0.1, 2.0, -23.0)]
    [InlineData(100, 1.0, 2.0, -4.8)]     // lows count less: the weighting is 1.8 dB lower at 100 Hz than at 1 kHz
    [InlineData(1000, 1.0, 0.1, -9.0)]    // a 0.1 s burst in a 0.4 s window
    public void Loudness_is_read_in_lufs_from_the_weighted_power(double hz, double amplitude, double seconds, double lufs)
    {
        const int rate = 44100;
        var tone = new float[(int)(seconds * rate)];
        for (int i = 0; i < tone.Length; i++) tone[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate));

        // A full-scale sine has half the power of a constant 1, which is -3 dB. A tenth of the
        // amplitude takes off 20 dB, and filling a quarter of the window takes off 6, giving -9.
        Assert.Equal(lufs, LoudnessMeter.MomentaryMax(tone, rate), 0.3);
        // The 0.1 s burst is left out because it is shorter than one 0.4 s window.
        if (seconds >= 1) Assert.Equal(lufs, LoudnessMeter.Integrated(tone, rate), 0.3);
        // Zero power has no finite logarithm, so the meter must answer with its Silence value.
        Assert.Equal(LoudnessMeter.Silence, LoudnessMeter.Integrated(new float[rate], rate));
    }
}
