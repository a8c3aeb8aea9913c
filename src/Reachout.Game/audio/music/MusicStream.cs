using Reachout.Engine.Audio;

namespace Reachout.Game.audio.music;

/// <summary>
/// A tune played as an endless stream. The first start begins at its top; every later start begins
/// at the section after the one last heard, so a track played again (the next level) goes on with
/// the piece instead of repeating its opening.
/// </summary>
public sealed class MusicStream : ISoundStream
{
    private readonly MusicDesk _desk;
    private readonly Tune _tune;
    private readonly double _barSamples;
    private bool _started;
    private int _startBar;
    private long _heard;

    public MusicStream(Tune tune, MusicDesk desk, int sampleRate)
    {
        _tune = tune;
        _desk = desk;
        _barSamples = tune.BarSeconds * sampleRate;
        Renderer = new BarRenderer(tune, sampleRate);
    }

    internal BarRenderer Renderer { get; }

    public Tune Tune => _tune;

    /// <summary>The bar the listener hears now, counted from the tune's first.</summary>
    public int HeardBar => _startBar + (int)(_heard / _barSamples);

    public void Restart()
    {
        _startBar = _started ? _tune.NextSectionStart(HeardBar) : 0;
        _started = true;
        _heard = 0;
        _desk.Take(this, _startBar);
    }

    public void Read(Span<float> into)
    {
        int n = _desk.Read(this, into);
        _heard += n;
        into[n..].Clear();
    }
}
