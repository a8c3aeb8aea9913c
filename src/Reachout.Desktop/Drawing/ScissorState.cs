using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The clip rectangle in force (window pixels), kept so that drawing into an off-screen picture can
/// lift it and put it back; raylib's own begin and end calls keep no such memory.
/// </summary>
public sealed class ScissorState
{
    private (bool on, int x, int y, int w, int h) _current;

    public void Set(int x, int y, int w, int h)
    {
        var next = (true, x, y, w, h);
        if (next == _current) return;
        _current = next;
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Clear()
    {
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
}
