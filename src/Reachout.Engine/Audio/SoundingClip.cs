namespace Reachout.Engine.Audio;

/// <summary>
/// A clip a recording device is playing at the moment: on which channel and source, at what volume
/// (one-shots: channel volume times their scale), whether muted, and how far in, in seconds.
/// <see cref="Audible"/> is true when it reaches the speaker.
/// </summary>
public readonly record struct SoundingClip(
    int Channel, string Source, string Clip, float Volume, bool Muted, bool IsOneShot, float Time)
{
    public bool Audible => !Muted && Volume > 0f;
}
