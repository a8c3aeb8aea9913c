namespace Reachout.Engine.Render;

/// <summary>
/// The live renderers and cameras of one world. The drawer asks for the visible renderers in draw
/// order each frame into a list it keeps, so a warm frame allocates nothing.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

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
        var n = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsVisible) continue;
            if (n == _order.Length) Array.Resize(ref _order, n * 2);
            _order[n++] = new DrawOrder(r);
        }
        // Each renderer's place is worked out once, not at every comparison (its depth walks its parents).
        var order = _order.AsSpan(0, n);
        order.Sort();
        foreach (ref var o in order)
        {
            into.Add(o.Renderer!);
            o = default; // keeps no renderer alive past the frame
        }
    }

    // Sized for a busy level, so that play grows nothing.
    private DrawOrder[] _order = new DrawOrder[1024];

    private readonly struct DrawOrder(Renderer r) : IComparable<DrawOrder>
    {
        private readonly int _layer = r.SortingLayerRank, _order = r.SortingOrder;
        private readonly float _depth = r.Transform.Depth;
        private readonly long _serial = r._serial;
        public readonly Renderer? Renderer = r;

        // By layer, by order within it, far before near, then first made first.
        public int CompareTo(DrawOrder o)
        {
            var c = _layer.CompareTo(o._layer);
            if (c != 0) return c;
            c = _order.CompareTo(o._order);
            if (c != 0) return c;
            c = o._depth.CompareTo(_depth);
            return c != 0 ? c : _serial.CompareTo(o._serial);
        }
    }
}
