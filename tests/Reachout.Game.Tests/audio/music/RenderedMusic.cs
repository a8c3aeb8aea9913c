using Reachout.Game.audio;

namespace Reachout.Game.Tests.audio.music;

/// <summary>The first two minutes of each track as the music channel plays them, rendered once for the music tests.</summary>
public sealed class RenderedMusic
{
    public const double Seconds = 120;

    public RenderedMusic()
    {
        Parallel.ForEach(SoundBank.MusicNames, name =>
        {
            var samples = SoundBank.RenderMusic(name, Seconds);
            lock (Tracks) Tracks[name] = samples;
        });
    }

    public Dictionary<string, float[]> Tracks { get; } = new();
}
