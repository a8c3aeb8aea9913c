namespace Reachout.Engine.UI;

/// <summary>A list of actions called in the order they were added; layouts and screens add their handlers.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action a) => _listeners.Add(a);

    /// <summary>Removes the most recent registration of this action, if any.</summary>
    public void RemoveListener(Action a)
    {
        var i = _listeners.LastIndexOf(a);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener, over a snapshot so handlers may change the list.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        // Clicks are rare: a copy per call is fine.
        var snapshot = _listeners.ToArray();
        for (var i = 0; i < snapshot.Length; i++) snapshot[i]();
    }
}
