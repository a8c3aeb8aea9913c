/*
 * Checks the three music tracks for loudness, variety and streaming. The level and repetition
 * tests read two-minute renderings from a fixture that xUnit creates once for the class, so they
 * must not change those samples. The form test inspects the tunes without rendering, and the last
 * two tests pull samples from a live stream, first rendered inline and then on a pool thread.
 */
using Reachout.Game.audio;
using Reachout.Game.audio.music;
using Reachout.Game.audio.synth;
using Xunit;

namespace Reachout.Game.Tests.audio.music;

public sealed class MusicTests(RenderedMusic music) : IClassFixture<RenderedMusic>
{
    public static TheoryData<string> MusicNames => new(SoundBank.MusicNames);

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Each_track_sits_at_the_music_level_well_under_full_scale(string name)
    {
        float[] samples = music.Tracks[name];

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(LoudnessMeter.Integrated(samples, SoundBank.SampleRate), -22.5, -19.5);
        // A peak of 0.62 is about 4 dB below full scale, which leaves room for effects on top.
        Assert.True(Mixdown.Peak(samples) < 0.62f, $"{name} peaks at {Mixdown.Peak(samples)}");
        // The loudest moment of the music stays under the effects that must be heard over it.
        double loudest = LoudnessMeter.MomentaryMax(samples, SoundBank.SampleRate);
        // Each of these effects must beat the track's loudest moment by more than 1 LU: with a
        // moment at -18 LUFS, its target has to be above -17.
        foreach (string clear in new[] { "catch", "hazardHit", "winPanel1", "losePanel1" })
            Assert.True(EffectLevels.Target[clear] > loudest + 1, $"{clear} would not stand out over {name} ({loudest:0.0} LUFS)");
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void No_two_bars_in_a_row_come_back_the_same_within_two_minutes(string name)
    {
        var repeats = BarRepeats.Of(music.Tracks[name], SoundBank.SampleRate, SoundBank.BarSeconds(name));

        // Guards against a vacuous pass: over two minutes, more than 30 bars must really have been
        // compared. A single repeated bar is tolerated, two in succession are not.
        Assert.True(repeats.Bars > 30);
        Assert.True(repeats.LongestRun <= 1, $"{name} repeats {repeats.LongestRun} bars in a row (first at {repeats.FirstRepeatSeconds:0.0} s)");
    }

    [Fact]
    public void The_tracks_are_told_apart_by_their_own_chords_and_tempo()
    {
        var tunes = new Tune[] { new MenuTune(SoundBank.SampleRate), new GameplayTune(SoundBank.SampleRate), new IntroTune(SoundBank.SampleRate) };
        Assert.Equal(3, tunes.Select(t => t.BarSeconds).Distinct().Count());
        // Distinct keeps chords in order of first appearance, so tunes sharing the same chords in
        // another order still count as different.
        var progressions = tunes.Select(t => string.Join(" ", t.Form.SelectMany(s => s.Chords).Distinct())).ToArray();
        Assert.Equal(3, progressions.Distinct().Count());
        Assert.All(tunes, t => Assert.Contains(t.Form, s => s.Kind == 'B'));
        Assert.All(tunes, t => Assert.Contains(t.Form, s => s.Kind == 'C'));
    }

    [Fact]
    public void Played_again_a_track_goes_on_from_the_next_section_instead_of_its_opening()
    {
        // Rendering inline keeps the bars independent of thread timing, so the heard positions
        // below are repeatable.
        var clip = new SoundBank(rendersInline: true).Get("gameplay");
        var stream = (MusicStream)clip.Stream!;
        var first = new float[SoundBank.SampleRate * 2];
        var buffer = new float[4096];

        stream.Restart();
        stream.Read(first);
        Assert.Equal(0, stream.HeardBar);
        // Integer division drops the last partial buffer, so this reads slightly under 11 s after
        // the 2 s above.
        for (int i = 0; i < 11 * SoundBank.SampleRate / buffer.Length; i++) stream.Read(buffer); // a short level: about 13 s
        int heard = stream.HeardBar;

        stream.Restart();
        var again = new float[first.Length];
        stream.Read(again);

        // Restart resumes at the section after the last bar heard. The next check demands a later
        // bar, which rules out a wrap back to the opening.
        Assert.Equal(stream.Tune.NextSectionStart(heard), stream.HeardBar);
        Assert.True(stream.HeardBar > heard);
        Assert.NotEqual(first, again);
    }

    [Fact]
    public void In_the_game_the_music_renders_ahead_on_a_pool_thread()
    {
        var bank = new SoundBank();
        var stream = bank.Get("menu").Stream!;
        var buffer = new float[4096];

        stream.Restart();
        // Hang guard only: the first bar is usually ready within a few reads.
        bool sounding = false;
        // At most 400 tries with 10 ms sleeps, so about four seconds of waiting. Reads made before
        // a bar is ready count as silence by the 0.001 peak threshold.
        for (int i = 0; i < 400 && !sounding; i++)
        {
            stream.Read(buffer);
            sounding = Mixdown.Peak(buffer) > 0.001f;
            if (!sounding) Thread.Sleep(10);
        }

        // Checked first, so that a failed render is reported as such and not as music that never
        // started.
        Assert.Null(bank.MusicFailure);
        Assert.True(sounding, "the menu music never started");
    }
}
