using Reachout.Engine.Audio;

namespace Reachout.SoundCheck;

/// <summary>A music clip as the music channel plays it: from its start, looping.</summary>
internal static class PlayedTrack
{
    public static float[] Render(AudioClip clip, int samples)
    {
        var output = new float[samples];
        for (int i = 0; i < samples; i++) output[i] = clip.Samples[i % clip.Samples.Length];
        return output;
    }
}
