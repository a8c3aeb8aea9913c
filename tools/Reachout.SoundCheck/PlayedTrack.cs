using Reachout.Engine.Audio;

namespace Reachout.SoundCheck;

/// <summary>A music clip as the music channel plays it: started, then read buffer by buffer as the device does.</summary>
internal static class PlayedTrack
{
    private const int DeviceBuffer = 4096;

    public static float[] Render(AudioClip clip, int samples)
    {
        var output = new float[samples];
        clip.Stream?.Restart();
        int position = 0;
        for (int at = 0; at < samples; at += DeviceBuffer)
            clip.Read(output.AsSpan(at, Math.Min(DeviceBuffer, samples - at)), ref position, loop: true);
        return output;
    }
}
