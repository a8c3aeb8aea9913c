using Reachout.Engine.Platform;

namespace Reachout.Engine.Input;

/// <summary>
/// Letter keys of a keyboard, where the device has one (the desktop). The host presses them; a
/// press reaches the handlers of its letter at the start of the next frame, newest first, and
/// stops at the first that takes it.
/// </summary>
public sealed class ShortcutKeys
{
    private readonly List<(char Key, Func<bool> Handler)> _handlers = new();
    private readonly MainThreadDispatcher _dispatcher;

    internal ShortcutKeys(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>Adds a handler for a letter (any case) that returns true when it used the press.</summary>
    public void Register(char key, Func<bool> handler) => _handlers.Add((char.ToUpperInvariant(key), handler));

    /// <summary>Queues a press of the letter for the next frame; safe from any thread.</summary>
    public void Press(char key)
    {
        var k = char.ToUpperInvariant(key);
        _dispatcher.Post(() => Deliver(k));
    }

    private void Deliver(char key)
    {
        for (var i = _handlers.Count - 1; i >= 0; i--)
            if (i < _handlers.Count && _handlers[i].Key == key && _handlers[i].Handler()) return;
    }
}
