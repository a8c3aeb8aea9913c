namespace Reachout.Engine.Audio;

/// <summary>
/// A sound: mono 32-bit float samples in -1..1 held in memory, or a stream that makes its samples
/// as it plays (<see cref="Stream"/>; it has no samples in memory and no end).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public AudioClip(string name, int sampleRate, ISoundStream stream) : this(name, sampleRate, Array.Empty<float>())
        => Stream = stream;

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>The source of a streamed clip; null for a clip held in memory.</summary>
    public ISoundStream? Stream { get; }

    /// <summary>Length in seconds; endless for a stream.</summary>
    public float Length => Stream is null ? Samples.Length / (float)SampleRate : float.PositiveInfinity;

    /// <summary>
    /// The next samples as a channel plays the clip from <paramref name="position"/> (which moves on),
    /// repeating it when <paramref name="loop"/> is set and silence after its end otherwise.
    /// </summary>
    public void Read(Span<float> into, ref int position, bool loop)
    {
        if (Stream is { } stream)
        {
            stream.Read(into);
            return;
        }
        for (int i = 0; i < into.Length; i++)
        {
            if (position >= Samples.Length)
            {
                if (!loop || Samples.Length == 0) { into[i..].Clear(); return; }
                position = 0;
            }
            into[i] = Samples[position++];
        }
    }
}
