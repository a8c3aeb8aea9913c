namespace Reachout.Engine.Audio;

/// <summary>
/// The last stage of the mix: keeps whatever plays together under <see cref="Ceiling"/>. Below it
/// the sound passes untouched; a sample that would go over pulls the gain down at once (so nothing
/// ever passes the ceiling) and the gain recovers smoothly over about a tenth of a second. Frames
/// are interleaved; all channels share one gain so the image does not shift. Allocation-free.
/// </summary>
public sealed class OutputLimiter
{
    /// <summary>The output's highest level: 1 dB under full scale.</summary>
    public const float Ceiling = 0.891f;

    private readonly float _release;
    private float _gain = 1f;

    public OutputLimiter(int sampleRate, double releaseSeconds = 0.12)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _release = (float)(1 - Math.Exp(-1 / (releaseSeconds * sampleRate)));
    }

    /// <summary>The gain applied to the last frame, 1 when the limiter is resting.</summary>
    public float Gain => _gain;

    public void Process(Span<float> interleaved, int channels)
    {
        for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            float peak = 0;
            for (int c = 0; c < channels; c++)
            {
                float v = interleaved[frame + c];
                if (!float.IsFinite(v)) interleaved[frame + c] = v = 0;
                peak = Math.Max(peak, Math.Abs(v));
            }
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            _gain = wanted < _gain ? wanted : _gain + (wanted - _gain) * _release;
            if (_gain >= 0.99999f && peak <= Ceiling) { _gain = Math.Min(_gain, 1f); continue; }
            // The clamp only catches rounding: the gain alone already brings the peak to the ceiling.
            for (int c = 0; c < channels; c++) interleaved[frame + c] = Math.Clamp(interleaved[frame + c] * _gain, -Ceiling, Ceiling);
        }
    }
}
