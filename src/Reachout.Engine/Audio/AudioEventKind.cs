namespace Reachout.Engine.Audio;

/// <summary>What an audio source asked of the device.</summary>
public enum AudioEventKind
{
    Play,
    PlayOneShot,
    Stop,
    Volume,
    Mute,
}
