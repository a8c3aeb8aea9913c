using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Input;

/// <summary>
/// Sends pointer events to handlers: asks the raycasters what is under the pointer, takes the
/// front-most hit, and finds each handler on that object or its nearest ancestor.
/// </summary>
public sealed class EventSystem
{
    private readonly List<IPointerRaycaster> _raycasters = new();
    // Sized for a crowded screen from the start, so that a press over many layers grows nothing.
    private readonly List<PointerHit> _hits = new(256);
    private readonly PointerEventData _data = new();

    // The sort order and the handler calls are made with the event system, not on first use in play.
    private readonly Comparison<PointerHit> _frontFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly Action<IPointerDownHandler, PointerEventData> _down = static (h, e) => h.OnPointerDown(e);
    private readonly Action<IPointerUpHandler, PointerEventData> _up = static (h, e) => h.OnPointerUp(e);
    private readonly Action<IPointerClickHandler, PointerEventData> _click = static (h, e) => h.OnPointerClick(e);
    private readonly Action<IBeginDragHandler, PointerEventData> _beginDrag = static (h, e) => h.OnBeginDrag(e);
    private readonly Action<IDragHandler, PointerEventData> _drag = static (h, e) => h.OnDrag(e);
    private readonly Action<IEndDragHandler, PointerEventData> _endDrag = static (h, e) => h.OnEndDrag(e);
    private readonly Action<IScrollHandler, PointerEventData> _scroll = static (h, e) => h.OnScroll(e);

    // The lists handlers are copied into, made with the event system on whatever thread makes it
    // (the desktop boots its world on a helper thread), not on the first press of the thread that plays.
    private readonly HandlerLists<IPointerDownHandler> _downLists = new();
    private readonly HandlerLists<IPointerUpHandler> _upLists = new();
    private readonly HandlerLists<IPointerClickHandler> _clickLists = new();
    private readonly HandlerLists<IBeginDragHandler> _beginDragLists = new();
    private readonly HandlerLists<IDragHandler> _dragLists = new();
    private readonly HandlerLists<IEndDragHandler> _endDragLists = new();
    private readonly HandlerLists<IScrollHandler> _scrollLists = new();

    /// <summary>Pixels the pointer must move before a press becomes a drag (and no longer a click).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected interface object: the last pressed button.</summary>
    public GameObject? CurrentSelectedGameObject { get; set; }

    public PointerEventData Current => _data;

    public void AddRaycaster(IPointerRaycaster r)
    {
        if (!_raycasters.Contains(r)) _raycasters.Add(r);
    }

    public void RemoveRaycaster(IPointerRaycaster r) => _raycasters.Remove(r);

    /// <summary>The front-most object under a screen point, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        _hits.Clear();
        for (var i = 0; i < _raycasters.Count; i++) _raycasters[i].Raycast(screen, _hits);
        if (_hits.Count == 0) return null;
        _hits.Sort(_frontFirst);
        return _hits[0].Target;
    }

    /// <summary>Every hit under a screen point, front first (for tests and tools).</summary>
    public IReadOnlyList<PointerHit> HitTestAll(Vector2 screen)
    {
        HitTest(screen);
        return _hits;
    }

    internal void Press(Vector2 screen)
    {
        var d = _data;
        d.Position = screen;
        d.PressPosition = screen;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.Hit = HitTest(screen);
        d.PointerPress = FindHandler<IPointerDownHandler>(d.Hit) ?? FindHandler<IPointerClickHandler>(d.Hit);
        d.PointerDrag = FindHandler<IDragHandler>(d.Hit);
        if (d.PointerPress.IsAlive(out var press))
            Send(press, d, _down, _downLists);
    }

    internal void Move(Vector2 screen)
    {
        var d = _data;
        d.Delta = screen - d.Position;
        d.Position = screen;
        if (d.PointerDrag is not { } drag || !drag.ActiveInHierarchy) return;
        if (!d.Dragging && Vector2.Distance(screen, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            d.EligibleForClick = false;
            Send(drag, d, _beginDrag, _beginDragLists);
        }
        Send(drag, d, _drag, _dragLists);
    }

    internal void Release(Vector2 screen)
    {
        var d = _data;
        d.Delta = screen - d.Position;
        d.Position = screen;
        d.Hit = HitTest(screen);
        if (d.PointerPress.IsAlive(out var press) && press.ActiveInHierarchy)
        {
            Send(press, d, _up, _upLists);
            if (d.EligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(d.Hit), press))
                Send(press, d, _click, _clickLists);
        }
        if (d.Dragging && d.PointerDrag.IsAlive(out var drag) && drag.ActiveInHierarchy)
            Send(drag, d, _endDrag, _endDragLists);
        d.Dragging = false;
        d.PointerPress = null;
        d.PointerDrag = null;
    }

    /// <summary>Sends a wheel turn to the nearest scroll handler under the point; the press and drag in hand are kept.</summary>
    internal void Scroll(Vector2 screen, Vector2 notches)
    {
        var target = FindHandler<IScrollHandler>(HitTest(screen));
        if (!target.IsAlive()) return;
        var d = _data;
        d.ScrollDelta = notches;
        Send(target, d, _scroll, _scrollLists);
        d.ScrollDelta = Vector2.Zero;
    }

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start.IsAlive() ? start.Transform : null; t.IsAlive(); t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go._components)
            if (c is T && c is not Behaviour { IsActiveAndEnabled: false } && !c._destroyed) return true;
        return false;
    }

    // Handlers may change the tree: the live ones are copied first, into a list kept for reuse
    // (a drag sends an event every frame, and a frame allocates nothing).
    private static void Send<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call, HandlerLists<T> lists) where T : class
    {
        var list = lists.Rent();
        try
        {
            foreach (var c in go._components)
                if (c is T t && c is not Behaviour { IsActiveAndEnabled: false } && !c._destroyed) list.Add(t);
            foreach (var h in list) call(h, d);
        }
        finally
        {
            lists.Return(list);
        }
    }

    // A handler that sends another event of the same kind takes a second list.
    private sealed class HandlerLists<T>
    {
        private readonly Stack<List<T>> _spare = new(4);

        public HandlerLists()
        {
            _spare.Push(new List<T>(4));
            _spare.Push(new List<T>(4));
        }

        public List<T> Rent() => _spare.Count > 0 ? _spare.Pop() : new List<T>(4);

        public void Return(List<T> list)
        {
            list.Clear();
            _spare.Push(list);
        }
    }
}
