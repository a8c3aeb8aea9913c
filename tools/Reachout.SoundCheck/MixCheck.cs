using Reachout.Engine.Audio;
using Reachout.Game.audio;
using Reachout.Game.audio.synth;

namespace Reachout.SoundCheck;

/// <summary>
/// Effects over the music as the game overlaps them: each effect dropped onto the gameplay track at
/// full volume at a few moments (the same moments every run), summed as the sound card sums them;
/// how many of those mixes would clip, and their highest peak before and after the output limiter.
/// </summary>
internal static class MixCheck
{
    private const int Moments = 4;

    public static string Report(SoundBank bank, Dictionary<string, float[]> tracks, int rate)
    {
        float[] music = tracks["gameplay"];
        var random = new Random(20);
        int mixes = 0, clipped = 0;
        float worstRaw = 0, worstLimited = 0;
        foreach (string name in SoundBank.EffectNames)
        {
            float[] effect = bank.Get(name).Samples;
            for (int m = 0; m < Moments; m++)
            {
                int at = random.Next(0, music.Length - effect.Length);
                var stereo = new float[effect.Length * 2];
                float raw = 0;
                for (int i = 0; i < effect.Length; i++)
                {
                    float s = music[at + i] + effect[i];
                    raw = Math.Max(raw, Math.Abs(s));
                    stereo[2 * i] = stereo[2 * i + 1] = s;
                }
                new OutputLimiter(rate).Process(stereo, 2);
                mixes++;
                if (raw >= 1f) clipped++;
                worstRaw = Math.Max(worstRaw, raw);
                worstLimited = Math.Max(worstLimited, Mixdown.Peak(stereo));
            }
        }
        return $"Mix: {mixes} overlaps of an effect on the gameplay music at full volume: {clipped} would clip unlimited, " +
            $"highest peak {worstRaw:0.000} raw, {worstLimited:0.000} after the output limiter (ceiling {OutputLimiter.Ceiling}).";
    }
}
