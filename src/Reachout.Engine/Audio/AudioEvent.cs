namespace Reachout.Engine.Audio;

/// <summary>
/// One request a recording device received, with the channel's state right after it: the source's
/// name, the clip (for plays), the channel's volume (for one-shots: times the one-shot's scale), its
/// mute flag and whether the clip loops.
/// </summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind, int Channel, string Source, string? Clip, float Volume, bool Muted, bool Loop);
