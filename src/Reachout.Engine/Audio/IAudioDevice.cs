namespace Reachout.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's sound card, a recorder in tests, or nothing. Each audio source owns
/// one channel (a small number it is given); a channel plays one clip at a time, plus overlapping
/// one-shots. A channel's volume (0..1) and mute flag hold until changed and apply to what it plays
/// now and later, one-shots included; a muted channel keeps playing silently. Calls are made on the
/// main thread. Sound runs in real time: the engine's time scale never reaches the device.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound reaches a speaker; false on a device that runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Silences every channel while set, without stopping them.</summary>
    bool Muted { get; set; }

    /// <summary>Starts the clip on the channel from its start, replacing its clip (one-shots go on); a looping clip plays until stopped.</summary>
    void Play(int channel, AudioClip clip, float volume, bool loop);

    /// <summary>Plays the clip once over whatever the channel is playing, at the channel's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(int channel, AudioClip clip, float volumeScale);

    /// <summary>Stops the channel's clip and its one-shots.</summary>
    void Stop(int channel);

    /// <summary>Sets the channel's volume, 0..1, for what it plays now and later.</summary>
    void SetVolume(int channel, float volume);

    /// <summary>Silences or restores the channel without stopping it.</summary>
    void SetMute(int channel, bool muted);

    /// <summary>Whether the channel's clip (not its one-shots) is sounding, as the device knows it.</summary>
    bool IsPlaying(int channel);

    /// <summary>Names the channel after its source, for logs and test records; devices may ignore it.</summary>
    void Describe(int channel, string sourceName) { }

    /// <summary>Feeds streamed clips; the host calls it once a frame.</summary>
    void Update();
}
