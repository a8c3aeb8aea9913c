using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Kits.ScrollList;

/// <summary>
/// A list of many rows over a ScrollRect on the same object that keeps only the views in sight
/// (plus one or two) and hands views leaving the view to rows coming in. Rows run from the top
/// (vertical) or the left (horizontal), Spacing apart, with Padding before the first and after
/// the last. The source is asked for a filled view whenever a row comes into sight. With
/// Snapping, a list coming to rest eases to the nearest row start.
/// </summary>
public sealed class RecyclingScrollList : Behaviour
{
    private readonly Dictionary<string, Stack<ScrollListRow>> _pool = new(StringComparer.Ordinal);
    private readonly List<ScrollListRow> _active = new();
    private float[] _offsets = new float[16];
    private float[] _sizes = new float[16];
    private int _rowCount;
    private float _total;
    private float _lastScroll = float.NaN;
    private bool _snapping;
    private float _snapFrom, _snapTo, _snapTime;
    private int _viewsMade;

    public ScrollRect? ScrollRect { get; set; }

    public IScrollListSource? Source { get; set; }

    public float Spacing { get; set; }

    public float Padding { get; set; }

    public bool Snapping { get; set; }

    /// <summary>Speed (canvas units per second) under which a gliding list starts to snap.</summary>
    public float SnapSpeedThreshold { get; set; } = 150f;

    public float SnapDuration { get; set; } = 0.2f;

    public int RowCount => _rowCount;

    /// <summary>Length of all rows with spacing and padding, in canvas units.</summary>
    public float ContentLength => _total;

    /// <summary>Row views made so far (shown and pooled).</summary>
    public int ViewsMade => _viewsMade;

    /// <summary>The views now shown, in no particular order.</summary>
    public IReadOnlyList<ScrollListRow> ActiveRows => _active;

    private bool IsVertical => !ScrollRect.IsAlive() || ScrollRect.Vertical;

    /// <summary>Position along the scroll axis as the scroll view reads it (vertical: 1 top, 0 bottom; horizontal: 0 left).</summary>
    public float NormalizedPosition
    {
        get => !ScrollRect.IsAlive() ? 0f : IsVertical ? ScrollRect.VerticalNormalizedPosition : ScrollRect.HorizontalNormalizedPosition;
        set
        {
            if (!ScrollRect.IsAlive()) return;
            _snapping = false;
            if (IsVertical) ScrollRect.VerticalNormalizedPosition = value;
            else ScrollRect.HorizontalNormalizedPosition = value;
            Refresh();
        }
    }

    /// <summary>Sets up a list of equal rows with a view factory and a bind callback, and reloads it.</summary>
    public void Configure(int rowCount, float rowSize, Func<ScrollListRow> create, Action<ScrollListRow, int> bind)
    {
        Source = new ScrollListSource(rowCount, rowSize, create, bind);
        ReloadData();
    }

    protected override void Awake()
    {
        if (!ScrollRect.IsAlive()) ScrollRect = GetComponent<ScrollRect>();
        if (ScrollRect.IsAlive()) ScrollRect.ValueChanged += OnScrolled;
    }

    /// <summary>A pooled view made by this factory's kind (reuse id ""), or a new one from it.</summary>
    public ScrollListRow GetRowView(Func<ScrollListRow> create) => GetRowView("", create);

    public ScrollListRow GetRowView(string reuseId, Func<ScrollListRow> create)
    {
        if (_pool.TryGetValue(reuseId, out var stack) && stack.Count > 0)
        {
            var reused = stack.Pop();
            if (reused.IsAlive()) return reused;
        }
        var view = create();
        view.ReuseId = reuseId;
        _viewsMade++;
        return view;
    }

    /// <summary>Asks the source again for the rows and their sizes and shows them from a start fraction (0 = the first row at the start).</summary>
    public void ReloadData(float startFraction = 0f)
    {
        for (var i = _active.Count - 1; i >= 0; i--) Recycle(_active[i]);
        _active.Clear();
        Measure();
        var content = ScrollRect.IsAlive() ? ScrollRect.Content : null;
        if (!content.IsAlive()) return;
        if (IsVertical)
        {
            content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, _total);
        }
        else
        {
            content.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(_total, 0);
        }
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect!.StopMovement();
        _snapping = false;
        SetScroll(Math.Clamp(startFraction, 0f, 1f) * MaxScroll);
    }

    /// <summary>Scrolls so that the row starts at the view's start (within the ends of the list).</summary>
    public void ScrollTo(int row)
    {
        if (_rowCount == 0) return;
        _snapping = false;
        if (ScrollRect.IsAlive()) ScrollRect.StopMovement();
        SetScroll(_offsets[Math.Clamp(row, 0, _rowCount - 1)]);
    }

    /// <summary>Rebinds every shown row through the source (after its data changed).</summary>
    public void RefreshShownRows()
    {
        for (var i = _active.Count - 1; i >= 0; i--) Recycle(_active[i]);
        _active.Clear();
        _lastScroll = float.NaN;
        Refresh();
    }

    /// <summary>Distance scrolled from the start, in canvas units.</summary>
    public float ScrollOffset
    {
        get
        {
            var c = ScrollRect.IsAlive() ? ScrollRect.Content : null;
            if (!c.IsAlive()) return 0;
            return IsVertical ? c.AnchoredPosition.Y : -c.AnchoredPosition.X;
        }
    }

    private float ViewLength => !ScrollRect.IsAlive() ? 0 : IsVertical ? ScrollRect.ViewSize.Y : ScrollRect.ViewSize.X;

    private float MaxScroll => MathF.Max(0, _total - ViewLength);

    private void SetScroll(float s)
    {
        var c = ScrollRect.IsAlive() ? ScrollRect.Content : null;
        if (!c.IsAlive()) return;
        s = Math.Clamp(s, 0, MaxScroll);
        c.AnchoredPosition = IsVertical ? new Vector2(c.AnchoredPosition.X, s) : new Vector2(-s, c.AnchoredPosition.Y);
        Refresh();
    }

    private void Measure()
    {
        _rowCount = Math.Max(0, Source?.GetRowCount(this) ?? 0);
        if (_offsets.Length < _rowCount)
        {
            _offsets = new float[Math.Max(_rowCount, _offsets.Length * 2)];
            _sizes = new float[_offsets.Length];
        }
        var at = Padding;
        for (var i = 0; i < _rowCount; i++)
        {
            _offsets[i] = at;
            _sizes[i] = MathF.Max(0, Source!.GetRowSize(this, i));
            at += _sizes[i] + (i < _rowCount - 1 ? Spacing : 0);
        }
        _total = at + Padding;
        _lastScroll = float.NaN;
    }

    private void OnScrolled(Vector2 _) => Refresh();

    protected internal override void LateUpdate()
    {
        if (!ScrollRect.IsAlive()) return;
        if (Snapping) StepSnap(GameObject.World.Time.UnscaledDeltaTime);
        Refresh();
    }

    private void StepSnap(float dt)
    {
        var sr = ScrollRect!;
        if (sr.IsDragging || _rowCount == 0)
        {
            _snapping = false;
            return;
        }
        if (!_snapping)
        {
            var speed = IsVertical ? MathF.Abs(sr.Velocity.Y) : MathF.Abs(sr.Velocity.X);
            if (speed > SnapSpeedThreshold) return;
            var s = ScrollOffset;
            if (s < -0.5f || s > MaxScroll + 0.5f) return; // let the elastic edge settle first
            var target = Math.Clamp(_offsets[NearestRow(s)], 0, MaxScroll);
            if (MathF.Abs(target - s) < 0.5f) return;
            _snapping = true;
            _snapFrom = s;
            _snapTo = target;
            _snapTime = 0;
            sr.StopMovement();
        }
        _snapTime += dt;
        var t = SnapDuration <= 0 ? 1f : MathF.Min(1f, _snapTime / SnapDuration);
        var eased = 1f - (1f - t) * (1f - t);
        SetScroll(_snapFrom + (_snapTo - _snapFrom) * eased);
        if (t >= 1f) _snapping = false;
    }

    private int NearestRow(float s)
    {
        var best = 0;
        for (var i = 1; i < _rowCount; i++)
            if (MathF.Abs(_offsets[i] - s) < MathF.Abs(_offsets[best] - s)) best = i;
        return best;
    }

    /// <summary>Shows the rows in sight and recycles the rest.</summary>
    private void Refresh()
    {
        if (!ScrollRect.IsAlive() || !ScrollRect.Content.IsAlive(out var content) || Source is null) return;
        var s = ScrollOffset;
        if (s == _lastScroll) return;
        _lastScroll = s;
        var first = FirstRowEndingAfter(s);
        var last = LastRowStartingBefore(s + ViewLength);
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var v = _active[i];
            if (v.RowIndex >= first && v.RowIndex <= last && v.IsAlive()) continue;
            Recycle(v);
            _active.RemoveAt(i);
        }
        for (var row = first; row <= last; row++)
        {
            if (IsShown(row)) continue;
            var view = Source.GetRowView(this, row);
            view.RowIndex = row;
            Place(view, content, row);
            _active.Add(view);
        }
    }

    private bool IsShown(int row)
    {
        for (var i = 0; i < _active.Count; i++)
            if (_active[i].RowIndex == row) return true;
        return false;
    }

    private void Place(ScrollListRow view, RectTransform content, int row)
    {
        var rt = view.RectTransform;
        if (!ReferenceEquals(rt.Parent, content)) rt.SetParent(content, false);
        if (IsVertical)
        {
            rt.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            rt.Pivot = new Vector2(0.5f, 1);
            rt.SizeDelta = new Vector2(0, _sizes[row]);
            rt.AnchoredPosition = new Vector2(0, -_offsets[row]);
        }
        else
        {
            rt.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
            rt.Pivot = new Vector2(0, 0.5f);
            rt.SizeDelta = new Vector2(_sizes[row], 0);
            rt.AnchoredPosition = new Vector2(_offsets[row], 0);
        }
        if (!view.GameObject.ActiveSelf) view.GameObject.SetActive(true);
    }

    private void Recycle(ScrollListRow view)
    {
        if (!view.IsAlive()) return;
        view.RowIndex = -1;
        view.GameObject.SetActive(false);
        if (!_pool.TryGetValue(view.ReuseId, out var stack)) _pool[view.ReuseId] = stack = new Stack<ScrollListRow>();
        stack.Push(view);
    }

    private int FirstRowEndingAfter(float s)
    {
        int lo = 0, hi = _rowCount;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_offsets[mid] + _sizes[mid] <= s) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private int LastRowStartingBefore(float end)
    {
        int lo = 0, hi = _rowCount;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_offsets[mid] < end) lo = mid + 1; else hi = mid;
        }
        return lo - 1;
    }
}
