using Reachout.Engine.Platform;

namespace Reachout.Engine.Input;

/// <summary>
/// The system's back button (Esc on the desktop). The host presses it; the press reaches the
/// handlers at the start of the next frame, newest handler first, and stops at the first that
/// takes it; <see cref="Pressed"/> hears the presses that none took.
/// </summary>
public sealed class BackButton
{
    private readonly List<Func<bool>> _handlers = new();
    private readonly MainThreadDispatcher _dispatcher;
    private readonly Action _deliver;

    internal BackButton(MainThreadDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        _deliver = Deliver;
    }

    public event Action? Pressed;

    /// <summary>Adds a handler that returns true when it used the press (an open popup closing, say).</summary>
    public void Register(Func<bool> handler) => _handlers.Add(handler);

    public void Unregister(Func<bool> handler) => _handlers.Remove(handler);

    /// <summary>Queues a press for the next frame; safe from any thread.</summary>
    public void Press() => _dispatcher.Post(_deliver);

    private void Deliver()
    {
        for (var i = _handlers.Count - 1; i >= 0; i--)
            if (i < _handlers.Count && _handlers[i]()) return;
        Pressed?.Invoke();
    }
}
