namespace Reachout.Game.audio.synth;

/// <summary>The basic tone colours an <see cref="Instrument"/> can play.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square with its upper harmonics rolled off: hollow and warm rather than buzzy.</summary>
    SoftSquare,
    /// <summary>A band-limited pulse whose width the instrument sets.</summary>
    Pulse,
    /// <summary>White noise from a seeded source.</summary>
    Noise,
}
