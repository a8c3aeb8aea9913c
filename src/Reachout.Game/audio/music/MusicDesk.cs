namespace Reachout.Game.audio.music;

/// <summary>
/// The working memory the music streams share (one track plays at a time): the pending buffers
/// notes ring on in, one rendered bar, and a ring of a few seconds rendered ahead of the speaker.
/// The stream that restarted last owns it. Bars are rendered on a pool thread, never on the game's
/// thread; with <see cref="RendersInline"/> (offline checks and tests) the reader renders them itself.
/// </summary>
public sealed class MusicDesk : IThreadPoolWorkItem
{
    private const double AheadSeconds = 3;
    private const double RingSeconds = 7;
    private const double MaxBarSeconds = 3.5;
    /// <summary>How long past the end of its bar a note may still ring: the tunes hold notes inside their bar, only releases run on.</summary>
    private const int TailSeconds = 2;

    private readonly object _gate = new();
    private readonly int _rate;
    private float[] _ring = [];
    private float[] _bar = [];
    private int _read, _count;
    private bool _rendering;
    private int _generation;
    private MusicStream? _owner;
    private int _resetTo = -1;

    public MusicDesk(int sampleRate, bool rendersInline = false)
    {
        _rate = sampleRate;
        RendersInline = rendersInline;
    }

    public bool RendersInline { get; }

    /// <summary>Why rendering stopped, if it failed; the music then goes silent.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Told once, on the rendering thread, when rendering fails.</summary>
    public Action<Exception>? Failed { get; set; }

    /// <summary>Bytes of samples the desk holds (nothing until a track first plays).</summary>
    public long BytesHeld => 4L * (_ring.Length + _bar.Length + PendingEchoed.Length + PendingPlain.Length);

    internal float[] PendingEchoed { get; private set; } = [];
    internal float[] PendingPlain { get; private set; } = [];

    /// <summary>Hands the desk to <paramref name="stream"/>, starting at <paramref name="bar"/>.</summary>
    internal void Take(MusicStream stream, int bar)
    {
        lock (_gate)
        {
            _owner = stream;
            _generation++;
            _resetTo = bar;
            _read = _count = 0;
            Allocate(stream.Renderer);
            Kick();
        }
        if (RendersInline) RenderAhead(int.MaxValue);
    }

    /// <summary>Copies out what is ready for <paramref name="stream"/> and returns how many samples that was.</summary>
    internal int Read(MusicStream stream, Span<float> into)
    {
        if (RendersInline) RenderAhead(into.Length);
        lock (_gate)
        {
            if (!ReferenceEquals(_owner, stream)) return 0;
            int n = Math.Min(into.Length, _count);
            for (int i = 0; i < n; i++)
            {
                into[i] = _ring[_read];
                if (++_read == _ring.Length) _read = 0;
            }
            _count -= n;
            Kick();
            return n;
        }
    }

    void IThreadPoolWorkItem.Execute() => RenderAhead(0);

    /// <summary>Renders bars until the ring holds the seconds ahead it keeps (and at least <paramref name="atLeast"/> samples).</summary>
    private void RenderAhead(int atLeast)
    {
        while (true)
        {
            BarRenderer renderer;
            int generation;
            lock (_gate)
            {
                int wanted = Math.Min(_ring.Length - _bar.Length, Math.Max(atLeast, (int)(AheadSeconds * _rate)));
                if (_owner is null || Failure is not null || _count >= wanted)
                {
                    _rendering = false;
                    return;
                }
                renderer = _owner.Renderer;
                generation = _generation;
                if (_resetTo >= 0)
                {
                    renderer.Reset(_resetTo, this);
                    _resetTo = -1;
                }
            }
            int length;
            try
            {
                length = renderer.Render(this, _bar);
            }
            catch (Exception e)
            {
                lock (_gate)
                {
                    Failure = e;
                    _rendering = false;
                }
                Failed?.Invoke(e);
                return;
            }
            lock (_gate)
            {
                if (generation != _generation) continue; // restarted meanwhile: that bar is not wanted
                int write = (_read + _count) % _ring.Length;
                for (int i = 0; i < length; i++)
                {
                    _ring[write] = _bar[i];
                    if (++write == _ring.Length) write = 0;
                }
                _count += length;
            }
        }
    }

    // Called under the gate: starts a pool thread rendering when the ring runs low and none is.
    private void Kick()
    {
        if (RendersInline || _rendering || _owner is null || Failure is not null || _count >= AheadSeconds * _rate) return;
        _rendering = true;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    // Called under the gate, once: sized for the longest bar a tune may have, so a renderer still
    // busy with an earlier owner's bar never finds its buffers replaced.
    private void Allocate(BarRenderer renderer)
    {
        if (renderer.MaxBarSamples > MaxBarSeconds * _rate + 1)
            throw new ArgumentException($"a bar of {renderer.MaxBarSamples} samples is longer than the music desk holds");
        if (_ring.Length > 0) return;
        int bar = (int)(MaxBarSeconds * _rate) + 1;
        _bar = new float[bar];
        _ring = new float[(int)(RingSeconds * _rate)];
        PendingEchoed = new float[bar + TailSeconds * _rate];
        PendingPlain = new float[PendingEchoed.Length];
    }

    internal void ClearPending()
    {
        Array.Clear(PendingEchoed);
        Array.Clear(PendingPlain);
    }

    internal void ShiftPending(int samples)
    {
        Shift(PendingEchoed, samples);
        Shift(PendingPlain, samples);
    }

    private static void Shift(float[] buffer, int samples)
    {
        Array.Copy(buffer, samples, buffer, 0, buffer.Length - samples);
        Array.Clear(buffer, buffer.Length - samples, samples);
    }
}
