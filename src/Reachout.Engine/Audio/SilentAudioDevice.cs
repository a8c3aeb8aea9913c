namespace Reachout.Engine.Audio;

/// <summary>
/// The device of a host with no sound card, and the world's device until a host sets one. It makes
/// no sound; a looping clip counts as playing until stopped, a clip played once counts as done at once.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly HashSet<int> _looping = new();

    public bool IsAvailable => false;

    public bool Muted { get; set; }

    public void Play(int channel, AudioClip clip, float volume, bool loop)
    {
        if (loop) _looping.Add(channel);
        else _looping.Remove(channel);
    }

    public void PlayOneShot(int channel, AudioClip clip, float volumeScale) { }

    public void Stop(int channel) => _looping.Remove(channel);

    public void SetVolume(int channel, float volume) { }

    public void SetMute(int channel, bool muted) { }

    public bool IsPlaying(int channel) => _looping.Contains(channel);

    public void Update() { }
}
