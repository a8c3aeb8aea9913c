using System.Collections.Concurrent;

namespace Reachout.Engine.Platform;

/// <summary>
/// Work posted from any thread, run on the main thread at the start of the next frame. Outside
/// services report through here so that the game is only ever touched from the main thread.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    public int Pending => _queue.Count;

    /// <summary>Runs what was queued before this call; work posted while draining waits a frame.</summary>
    internal void Drain()
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var work); i++) work();
    }
}
