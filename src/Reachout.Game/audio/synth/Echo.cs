namespace Reachout.Game.audio.synth;

/// <summary>
/// A feedback echo whose repeats get softer and darker; adds them to the buffer in place. It keeps
/// its repeats between calls, so a sound processed in pieces echoes as if processed whole.
/// </summary>
public sealed class Echo
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _mix;
    private LowPassFilter _tone;
    private int _at;

    public Echo(int sampleRate, double delaySeconds, double feedback, double mix, double cutoff = 3500)
    {
        if (delaySeconds <= 0) throw new ArgumentOutOfRangeException(nameof(delaySeconds));
        _line = new float[Math.Max(1, (int)(delaySeconds * sampleRate))];
        _feedback = (float)feedback;
        _mix = (float)mix;
        _tone = new LowPassFilter(sampleRate, cutoff);
    }

    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = _line[_at];
            _line[_at] = _tone.Process(buffer[i] + delayed * _feedback);
            buffer[i] += delayed * _mix;
            if (++_at == _line.Length) _at = 0;
        }
    }

    /// <summary>Forgets the repeats, as if nothing had played.</summary>
    public void Clear()
    {
        Array.Clear(_line);
        _tone.Reset();
        _at = 0;
    }
}
