/*
 * Checks the bank of synthesised clips: sample quality, rough lengths, repeatability, the mapping
 * from controller fields to clips, errors and WAV export. The tests share one bank whose sounds
 * the fixture has already rendered in parallel, so they must treat its clips as read-only. Effects
 * are tested through EffectNames, so a newly listed effect is picked up by those theories by
 * itself.
 */
using Reachout.Game.audio;
using Reachout.Game.audio.synth;
using Xunit;

namespace Reachout.Game.Tests.audio.synth;

public sealed class SoundBankTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    public static TheoryData<string> EffectNames => new(SoundBank.EffectNames);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_renders_finite_samples_below_clipping(string name)
    {
        var clip = sounds.Bank.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that rendered as silence, the upper one a clip close to
        // clipping at 1.
        Assert.InRange(Mixdown.Peak(clip.Samples), 0.05f, 0.98f);
    }

    [Theory]
    [InlineData("click", 0.05, 0.25)]
    [InlineData("stretch", 0.3, 0.8)]
    [InlineData("catch", 0.3, 1.0)]
    [InlineData("hazardHit", 0.3, 0.8)]
    [InlineData("gift", 0.4, 1.2)]
    [InlineData("coin", 0.2, 0.6)]
    [InlineData("whoosh", 0.2, 0.6)]
    [InlineData("buttonReveal", 0.15, 0.5)]
    [InlineData("winAnim", 0.8, 2.5)]
    [InlineData("loseAnim1", 0.8, 2.5)]
    [InlineData("loseAnim2", 0.8, 2.5)]
    [InlineData("winPanel1", 1.0, 3.0)]
    [InlineData("winPanel2", 1.0, 3.0)]
    [InlineData("losePanel1", 1.0, 3.0)]
    [InlineData("losePanel2", 1.0, 3.0)]
    [InlineData("introChime", 0.4, 2.0)]
    [InlineData("introHello", 0.3, 1.5)]
    [InlineData("introTada", 0.5, 2.0)]
    public void Clips_have_their_rough_length(string name, double minSeconds, double maxSeconds)
    {
        Assert.InRange(sounds.Bank.Get(name).Length, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_start_and_end_in_silence(string name)
    {
        float[] samples = sounds.Bank.Get(name).Samples;

        // A first or last sample far from zero is a jump in the waveform, which is heard as a
        // click.
        Assert.True(Math.Abs(samples[0]) < 0.01f, $"{name} starts with a click: {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends with a click: {samples[^1]}");
    }

    [Theory]
    [InlineData("hazardHit")]
    [InlineData("whoosh")]
    [InlineData("loseAnim1")]
    public void Rendering_is_repeatable(string name)
    {
        // Compares the bank's clip, rendered alongside others, with a fresh rendering sample by
        // sample. Any unseeded randomness or state shared between renderings would show up here.
        Assert.Equal(sounds.Bank.Get(name).Samples, SoundBank.Render(name).Samples);
    }

    [Fact]
    public void Every_clip_field_of_the_music_controller_is_filled_in_index_order()
    {
        // Each controller field needs at least one clip, and each listed name must be one the bank
        // can render.
        foreach (var (field, names) in SoundBank.Slots)
        {
            Assert.NotEmpty(names);
            Assert.All(names, name => Assert.Contains(name, SoundBank.Names));
        }
        // Order matters as well as content, because the controller chooses a track by its index in
        // this slot.
        Assert.Equal(SoundBank.MusicNames, SoundBank.Slots["bgsCl"]);
        // Levels name loss sound 0 for the first loss animation and 1 for the second.
        Assert.Equal(2, sounds.Bank.Slot("finishToLoseCl").Length);
        // Same instance, so a slot hands out the bank's existing clip instead of rendering
        // another.
        Assert.Same(sounds.Bank.Get("click"), sounds.Bank.Slot("soundBtn")[0]);
    }

    [Fact]
    public void Unknown_names_are_refused_with_a_clear_message()
    {
        // An unknown name must throw, and the message must repeat it so that a misspelling can be
        // traced.
        var sound = Assert.Throws<ArgumentException>(() => sounds.Bank.Get("kaboom"));
        Assert.Contains("kaboom", sound.Message);
        var field = Assert.Throws<ArgumentException>(() => sounds.Bank.Slot("soundKaboom"));
        Assert.Contains("soundKaboom", field.Message);
    }

    [Fact]
    public void All_clips_can_be_written_out_as_wav_files()
    {
        // The random suffix keeps simultaneous runs out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "reachout-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            sounds.Bank.WriteAll(folder);

            foreach (string name in SoundBank.EffectNames)
            {
                var file = new FileInfo(Path.Combine(folder, name + ".wav"));
                Assert.True(file.Exists, $"{name}.wav missing");
                // A 44-byte header plus two bytes per sample, so 1000 samples make 2044 bytes.
                // This holds only for 16-bit mono files without extra chunks.
                Assert.Equal(44 + 2L * sounds.Bank.Get(name).Samples.Length, file.Length);
            }
        }
        finally
        {
            // Runs after a failed assertion too. The check is needed because WriteAll may fail
            // before the folder exists.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
