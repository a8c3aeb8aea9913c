/*
 * Measures how loud the effects are, alone and piled up. The first two tests analyse clips from
 * the shared rendered bank. The last builds a whole controller over a recording device, starts
 * music and many effects in the same instant, mixes them and sends the result through the output
 * limiter.
 */
using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Reachout.Game.audio.synth;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.audio.synth;

public sealed class SoundLevelTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    public static TheoryData<string> EffectNames => new(SoundBank.EffectNames);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_sits_at_its_loudness_and_dies_away_before_it_ends(string name)
    {
        float[] samples = sounds.Bank.Get(name).Samples;

        // Judged by the loudest moment and not the average, so a long quiet tail does not lower
        // the reading.
        Assert.InRange(LoudnessMeter.MomentaryMax(samples, SoundBank.SampleRate),
            EffectLevels.Target[name] - EffectLevels.Tolerance, EffectLevels.Target[name] + EffectLevels.Tolerance);
        // The small allowance covers float rounding when a clip is scaled right up to the limit.
        Assert.True(Mixdown.Peak(samples) <= EffectLevels.MaxPeak + 1e-4f);
        // Its tail is whole: by its closing fade the sound is 55 dB down.
        float closing = Mixdown.Peak(samples.AsSpan(samples.Length - SoundBank.SampleRate / 50));
        // The closing stretch is the last 1/50 s, or 20 ms. A factor of 0.0018 is about -55 dB: a
        // clip peaking at 0.5 must end below 0.0009.
        Assert.True(closing < Mixdown.Peak(samples) * 0.0018f, $"{name} is still sounding at {Mixdown.Decibels(closing / Mixdown.Peak(samples)):0} dB when it ends");
    }

    [Fact]
    public void The_hazard_hit_speaks_above_the_bass_and_kick()
    {
        // Energy above 600 Hz: what is left after a steep low-pass at 600 Hz is taken away.
        float[] hit = sounds.Bank.Get("hazardHit").Samples;
        // Two filters in series give the steeper slope. Each carries state from sample to sample,
        // so the stages need separate instances, and ToArray makes the samples pass through just
        // once although the result is read twice.
        var low = new LowPassFilter(SoundBank.SampleRate, 600);
        var lower = new LowPassFilter(SoundBank.SampleRate, 600);
        var under = hit.Select(s => lower.Process(low.Process(s))).ToArray();

        // Half the RMS is a quarter of the power, so more than about three quarters of the hit's
        // energy must lie above the low band.
        Assert.True(Mixdown.Rms(under) < 0.5 * Mixdown.Rms(hit), $"low part {Mixdown.Rms(under):0.000} of {Mixdown.Rms(hit):0.000}");
    }

    [Fact]
    public void Whatever_the_game_plays_at_once_the_mix_stays_under_full_scale()
    {
        var host = new HeadlessHost(frameTime: 1 / 60f);
        var device = new RecordingAudioDevice(host.World.Time);
        host.World.Audio = device;
        host.World.MakeCurrent();
        GameStatics.Reset();
        var dataObject = new GameObject("Datacontroller");
        // Kept inactive, as in MusicRig, because only its saved record is needed.
        dataObject.SetActive(false);
        var data = dataObject.AddComponent<Datacontroller>();
        // Inline rendering, so the mix does not depend on how far a pool thread has got.
        var controller = MusicControllerBuilder.Build(new SoundBank(rendersInline: true), data);
        host.Frame();

        // Music at full volume, then every effect of play and of the win at the same moment.
        controller.PlaySoundBG(true, 1);
        host.RunFor(1f);
        controller.SoundHandStretch();
        controller.SoundTouchWinObject();
        controller.SoundTouchLoseObj();
        controller.SoundTakeGift();
        controller.SoundCoin();
        controller.SoundClickButton();
        controller.PlaySoundFinishToWin(true, 0);
        controller.PlaySoundFinishToLose(true, 1);
        // Set after the effects so that no ducking is left; the mix is then tested with the music
        // at its loudest.
        controller.music.Volume = 1f;

        var mix = new float[SoundBank.SampleRate];
        device.MixInto(mix);
        float raw = Mixdown.Peak(mix);
        // Writes each mono sample twice, giving the interleaved left and right pairs that match
        // the channel count of 2.
        var stereo = mix.SelectMany(s => new[] { s, s }).ToArray();
        new OutputLimiter(SoundBank.SampleRate).Process(stereo, 2);

        // Without a loud input, staying under the ceiling would prove nothing about the limiter.
        Assert.True(raw > 0.3f, $"the pile should be loud: {raw}");
        Assert.True(Mixdown.Peak(stereo) <= OutputLimiter.Ceiling, $"the mix reaches {Mixdown.Peak(stereo)}");
        GameStatics.Reset();
    }
}
