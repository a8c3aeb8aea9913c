using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The clip rectangle in force (window pixels), kept so that drawing into an off-screen picture can
/// lift it and put it back; raylib's own begin and end calls keep no such memory.
/// </summary>
public sealed class ScissorState
{
    private (bool on, int x, int y, int w, int h) _current, _measured;

    /// <summary>While set, the clip is only noted (for items' signatures), never given to raylib.</summary>
    public bool Measuring { get; set; }

    /// <summary>Adds the clip in force to an item's signature.</summary>
    public void AddTo(ref Signature s)
    {
        var c = Measuring ? _measured : _current;
        s.Add(c.on ? 1 : 0);
        s.Add(c.x); s.Add(c.y); s.Add(c.w); s.Add(c.h);
    }

    public void Set(int x, int y, int w, int h)
    {
        // A clip the size of the window cuts nothing: it stays off, and the batch is not broken for it.
        if (x <= 0 && y <= 0 && x + w >= Raylib.GetRenderWidth() && y + h >= Raylib.GetRenderHeight())
        {
            Clear();
            return;
        }
        var next = (true, x, y, w, h);
        if (Measuring)
        {
            _measured = next;
            return;
        }
        if (next == _current) return;
        _current = next;
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Clear()
    {
        if (Measuring)
        {
            _measured = default;
            return;
        }
        if (!_current.on) return;
        _current = default;
        Raylib.EndScissorMode();
    }

    /// <summary>Lifts the clip for a while (it stays remembered).</summary>
    public void Suspend()
    {
        if (_current.on) Raylib.EndScissorMode();
    }

    public void Resume()
    {
        if (_current.on) Raylib.BeginScissorMode(_current.x, _current.y, _current.w, _current.h);
    }

    /// <summary>
    /// Lifts the clip in force for something already clipped to the rectangle given (it stays
    /// remembered, see <see cref="Restore"/>). Moving the clip is cheaper for the software renderer
    /// than lifting it; with no clip in force nothing changes.
    /// </summary>
    public void Narrow(int x, int y, int w, int h)
    {
        if (_current.on) Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>Puts back the clip in force after <see cref="Narrow"/>.</summary>
    public void Restore()
    {
        if (_current.on) Raylib.BeginScissorMode(_current.x, _current.y, _current.w, _current.h);
    }
}
