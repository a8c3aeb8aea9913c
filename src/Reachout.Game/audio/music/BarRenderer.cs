using Reachout.Game.audio.synth;

namespace Reachout.Game.audio.music;

/// <summary>
/// Turns a tune into sound one bar at a time. Notes ring on past their bar into the bars after
/// (kept in the desk's pending buffers), and the echo and the room keep their tails, so the bars
/// join as if the whole piece had been rendered at once.
/// </summary>
internal sealed class BarRenderer
{
    private readonly Tune _tune;
    private readonly int _rate;
    private readonly Echo _echo;
    private readonly Reverb _reverb;
    private readonly PresenceFilter _presence;
    private readonly BarScore _score = new();

    public BarRenderer(Tune tune, int sampleRate)
    {
        _tune = tune;
        _rate = sampleRate;
        var mix = tune.Mix;
        _echo = new Echo(sampleRate, mix.EchoBeats * tune.SecondsPerBeat, mix.EchoFeedback, mix.EchoMix, 3000);
        _reverb = new Reverb(sampleRate, mix.ReverbWet, mix.ReverbSeconds);
        _presence = new PresenceFilter(sampleRate, 3200, mix.PresenceDb, 0.7);
    }

    /// <summary>The bar <see cref="Render"/> makes next.</summary>
    public int NextBar { get; private set; }

    /// <summary>Samples of the longest bar of the tune.</summary>
    public int MaxBarSamples => (int)Math.Ceiling(_tune.BarSeconds * _rate) + 1;

    /// <summary>Starts again at <paramref name="bar"/> from silence.</summary>
    public void Reset(int bar, MusicDesk desk)
    {
        NextBar = bar;
        _echo.Clear();
        _reverb.Clear();
        _presence.Clear();
        desk.ClearPending();
    }

    /// <summary>Renders the next bar into <paramref name="output"/> and returns its length in samples.</summary>
    public int Render(MusicDesk desk, float[] output)
    {
        int bar = NextBar++;
        int length = (int)(Start(bar + 1) - Start(bar));
        _score.Clear();
        _tune.Compose(_tune.Place(bar), _score);
        float[] echoed = desk.PendingEchoed, plain = desk.PendingPlain;
        foreach (var n in _score.Echoed) Play(echoed, n);
        foreach (var n in _score.Plain) Play(plain, n);
        foreach (var h in _score.Hits) h.Kit.Hit(h.Letter, plain, Offset(h.Beat), h.Velocity);

        var bus = output.AsSpan(0, length);
        echoed.AsSpan(0, length).CopyTo(bus);
        _echo.Process(bus);
        for (int i = 0; i < length; i++) bus[i] += plain[i];
        _reverb.Process(bus);
        _presence.Process(bus);
        float gain = _tune.Mix.Gain;
        for (int i = 0; i < length; i++) bus[i] = SoftCeiling(bus[i] * gain);
        desk.ShiftPending(length);
        return length;
    }

    /// <summary>Untouched up to 0.45, then bends smoothly towards 0.6: the music alone keeps well under full scale.</summary>
    private static float SoftCeiling(float x)
    {
        float a = Math.Abs(x);
        if (a <= 0.45f) return x;
        return Math.Sign(x) * (0.45f + 0.15f * MathF.Tanh((a - 0.45f) / 0.15f));
    }

    private void Play(float[] buffer, ScoreNote n)
        => n.Instrument.Play(buffer, Offset(n.Beat), n.Beats * _tune.SecondsPerBeat, Pitch.Frequency(n.Midi), n.Velocity);

    private int Offset(double beat) => (int)Math.Round(beat * _tune.SecondsPerBeat * _rate);

    private long Start(int bar) => (long)Math.Round(bar * _tune.BarSeconds * _rate);
}
