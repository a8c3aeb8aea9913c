namespace Reachout.Engine.Render;

/// <summary>
/// The live renderers and cameras of one world. The drawer asks for the visible renderers in draw
/// order each frame into a list it keeps, so a warm frame allocates nothing.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    // A Comparison, not an IComparer: List.Sort wraps a comparer in a new delegate on every call.
    private static readonly Comparison<Renderer> Order = new DrawOrderComparer().Compare;

    internal RenderRegistry() { }

    public SpriteLibrary Sprites { get; } = new();

    public int Count => _renderers.Count;

    /// <summary>The camera enabled last that is still live, or null.</summary>
    public Camera? MainCamera => _cameras.Count == 0 ? null : _cameras[^1];

    internal void Add(Renderer r)
    {
        if (r._registryIndex >= 0) return;
        r._registryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r._registryIndex;
        if (i < 0) return;
        // Swap-remove keeps removal O(1); order is restored by the sort in CollectVisible.
        var last = _renderers[^1];
        _renderers[i] = last;
        last._registryIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r._registryIndex = -1;
    }

    internal void AddCamera(Camera c)
    {
        _cameras.Remove(c);
        _cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    /// <summary>Fills the list with every visible renderer, back to front.</summary>
    public void CollectVisible(List<Renderer> into)
    {
        into.Clear();
        for (var i = 0; i < _renderers.Count; i++)
            if (_renderers[i].IsVisible) into.Add(_renderers[i]);
        into.Sort(Order);
    }

    private sealed class DrawOrderComparer : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            var c = a!.SortingLayerRank.CompareTo(b!.SortingLayerRank);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            return c != 0 ? c : a._serial.CompareTo(b._serial);
        }
    }
}
