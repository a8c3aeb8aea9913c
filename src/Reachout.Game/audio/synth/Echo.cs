/*
 * Mixes delayed, low-passed repeats into a buffer through a circular delay line; line and filter
 * are new per call, so no tail carries over between buffers.
 */
namespace Reachout.Game.audio.synth;

/// <summary>A feedback echo whose repeats get softer and darker; adds them to the buffer in place.</summary>
public sealed class Echo
{
    private readonly int _delay;
    private readonly float _feedback;
    private readonly float _mix;
    private readonly double _cutoff;
    private readonly int _sampleRate;

    public Echo(int sampleRate, double delaySeconds, double feedback, double mix, double cutoff = 3500)
    {
        if (delaySeconds <= 0) throw new ArgumentOutOfRangeException(nameof(delaySeconds));
        _sampleRate = sampleRate;
        // At least one sample, since a zero-length line could not be indexed.
        _delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        _feedback = (float)feedback;
        _mix = (float)mix;
        _cutoff = cutoff;
    }

    public void Process(float[] buffer)
    {
        var line = new float[_delay];
        var tone = new LowPassFilter(_sampleRate, _cutoff);
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = line[at];
            // Filtering inside the loop darkens each repeat further. With feedback and mix 0.25,
            // repeats start near 0.25, then 0.0625.
            line[at] = tone.Process(buffer[i] + delayed * _feedback);
            buffer[i] += delayed * _mix;
            if (++at == _delay) at = 0;
        }
    }
}
