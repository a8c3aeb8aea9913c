/*
 * Feeds stereo sine waves through the limiter, which rewrites the buffer in place and keeps its
 * gain from one call to the next. The checks cover the peak after limiting, the gain's recovery
 * and non-finite samples.
 */
using Reachout.Engine.Audio;
using Xunit;

namespace Reachout.Engine.Tests.Audio;

public class OutputLimiterTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]   // under the ceiling: untouched
    [InlineData(1.0f, OutputLimiter.Ceiling)]
    [InlineData(3.0f, OutputLimiter.Ceiling)]
    public void A_loud_mix_is_held_under_the_ceiling_and_a_quiet_one_passes_untouched(float amplitude, float expectedPeak)
    {
        var limiter = new OutputLimiter(44100);
        var frames = Stereo(amplitude, seconds: 0.5f);

        limiter.Process(frames, 2);

        float peak = frames.Max(Math.Abs);
        Assert.True(peak <= OutputLimiter.Ceiling, $"peak {peak}");
        // The bound above would also pass for a limiter that turned everything far down; this one
        // requires the peak to stay near the expected level.
        Assert.Equal(expectedPeak, peak, 0.02f);
    }

    [Fact]
    public void After_a_loud_burst_the_gain_comes_back_and_bad_samples_become_silence()
    {
        var limiter = new OutputLimiter(44100);
        limiter.Process(Stereo(2f, 0.1f), 2);
        // A peak of 2 needs a gain of half the ceiling.
        Assert.InRange(limiter.Gain, 0.4f, 0.5f);

        var quiet = Stereo(0.2f, 1f);
        limiter.Process(quiet, 2);
        Assert.True(limiter.Gain > 0.99f);

        float[] bad = [float.NaN, float.PositiveInfinity, 0.3f, 0.3f];
        limiter.Process(bad, 2);
        Assert.Equal(0f, bad[0]);
        Assert.Equal(0f, bad[1]);
    }

    /// <summary>
    /// Interleaved 440 Hz sine, the same in both channels: 0.5 s gives 22050 frames, so 44100
    /// floats.
    /// </summary>
    private static float[] Stereo(float amplitude, float seconds)
    {
        var frames = new float[(int)(seconds * 44100) * 2];
        for (int i = 0; i < frames.Length / 2; i++)
            frames[2 * i] = frames[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * 440 * i / 44100);
        return frames;
    }
}
