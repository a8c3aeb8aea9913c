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

    public EventSystem()
    {
        // The handler lists of this thread are made with the event system, not by the first press.
        HandlerLists<IPointerDownHandler>.Prepare();
        HandlerLists<IPointerUpHandler>.Prepare();
        HandlerLists<IPointerClickHandler>.Prepare();
        HandlerLists<IBeginDragHandler>.Prepare();
        HandlerLists<IDragHandler>.Prepare();
        HandlerLists<IEndDragHandler>.Prepare();
        HandlerLists<IScrollHandler>.Prepare();
    }
    // The sort order and the handler calls are made with the event system, not on first use in play.
    private readonly Comparison<PointerHit> _frontFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly Action<IPointerDownHandler, PointerEventData> _down = static (h, e) => h.OnPointerDown(e);
    private readonly Action<IPointerUpHandler, PointerEventData> _up = static (h, e) => h.OnPointerUp(e);
    private readonly Action<IPointerClickHandler, PointerEventData> _click = static (h, e) => h.OnPointerClick(e);
    private readonly Action<IBeginDragHandler, PointerEventData> _beginDrag = static (h, e) => h.OnBeginDrag(e);
    private readonly Action<IDragHandler, PointerEventData> _drag = static (h, e) => h.OnDrag(e);
    private readonly Action<IEndDragHandler, PointerEventData> _endDrag = static (h, e) => h.OnEndDrag(e);
    private readonly Action<IScrollHandler, PointerEventData> _scroll = static (h, e) => h.OnScroll(e);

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
            Send(press, d, _down);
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
            Send(drag, d, _beginDrag);
        }
        Send(drag, d, _drag);
    }

    internal void Release(Vector2 screen)
    {
        var d = _data;
        d.Delta = screen - d.Position;
        d.Position = screen;
        d.Hit = HitTest(screen);
        if (d.PointerPress.IsAlive(out var press) && press.ActiveInHierarchy)
        {
            Send(press, d, _up);
            if (d.EligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(d.Hit), press))
                Send(press, d, _click);
        }
        if (d.Dragging && d.PointerDrag.IsAlive(out var drag) && drag.ActiveInHierarchy)
            Send(drag, d, _endDrag);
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
        Send(target, d, _scroll);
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
    private static void Send<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        var list = HandlerLists<T>.Rent();
        try
        {
            foreach (var c in go._components)
                if (c is T t && c is not Behaviour { IsActiveAndEnabled: false } && !c._destroyed) list.Add(t);
            foreach (var h in list) call(h, d);
        }
        finally
        {
            HandlerLists<T>.Return(list);
        }
    }

    private static class HandlerLists<T>
    {
        // Per thread: worlds on other threads (tests) keep their own; a handler that sends another event takes a second list.
        [ThreadStatic] private static Stack<List<T>>? _spare;

        public static List<T> Rent() => _spare is { Count: > 0 } s ? s.Pop() : new List<T>(2);

        // Two lists a kind: a handler may send an event of its own kind while one is being sent.
        public static void Prepare()
        {
            if (_spare is { Count: >= 2 }) return;
            var first = Rent();
            var second = Rent();
            Return(first);
            Return(second);
        }

        public static void Return(List<T> list)
        {
            list.Clear();
            (_spare ??= new Stack<List<T>>()).Push(list);
        }
    }
}
