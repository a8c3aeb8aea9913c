using Reachout.Game.audio;

namespace Reachout.Game.Tests.audio.synth;

/// <summary>One bank with every sound rendered, shared by the sound tests (rendering is the slow part).</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        Parallel.ForEach(SoundBank.Names, name => Bank.Get(name));
    }

    public SoundBank Bank { get; } = new();
}
