namespace Reachout.Engine.Audio;

/// <summary>A sound held in memory as mono 32-bit float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name;
        this.sampleRate = sampleRate;
        this.samples = samples;
    }

    public string name { get; }
    public int sampleRate { get; }
    public float[] samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples.Length / (float)sampleRate;
}
