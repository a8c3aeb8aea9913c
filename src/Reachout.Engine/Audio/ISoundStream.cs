namespace Reachout.Engine.Audio;

/// <summary>
/// A sound made while it plays, for music too long to hold whole. The device that plays it calls
/// <see cref="Restart"/> when the clip starts and then <see cref="Read"/> for each buffer it needs.
/// </summary>
public interface ISoundStream
{
    /// <summary>Begins again from where this sound chooses to start (its top, or its next section).</summary>
    void Restart();

    /// <summary>Fills <paramref name="into"/> with the next samples, silence where none are ready yet. Quick and allocation-free.</summary>
    void Read(Span<float> into);
}
