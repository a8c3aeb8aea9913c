using Reachout.Engine.Scene;

namespace Reachout.Engine.Audio;

/// <summary>A sound channel: one clip at a time plus overlapping one-shots, with volume and mute.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Clips started on this channel, newest last (what the device was asked to play).</summary>
    public List<AudioClip> Played { get; } = new();

    public void Play()
    {
        IsPlaying = Clip is not null;
        if (Clip is not null) Played.Add(Clip);
    }

    public void Stop() => IsPlaying = false;

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null) Played.Add(clip);
    }
}
