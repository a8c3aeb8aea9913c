namespace Reachout.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's sound card, or nothing. Channels are small numbers chosen by the
/// caller (one per audio source); a channel plays one clip at a time, plus overlapping one-shots.
/// Volumes are 0..1. Calls are made on the main thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound reaches a speaker; false on a device that runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Silences every channel while set, without stopping them.</summary>
    bool Muted { get; set; }

    /// <summary>Starts the clip on the channel, replacing what it played; a looping clip plays until stopped.</summary>
    void Play(int channel, AudioClip clip, float volume, bool loop);

    /// <summary>Plays the clip once over whatever the channel is playing.</summary>
    void PlayOneShot(int channel, AudioClip clip, float volume);

    void Stop(int channel);

    void SetVolume(int channel, float volume);

    bool IsPlaying(int channel);

    /// <summary>Feeds streamed clips; the host calls it once a frame.</summary>
    void Update();
}
