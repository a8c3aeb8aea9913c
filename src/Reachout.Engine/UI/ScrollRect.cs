using System.Numerics;
using Reachout.Engine.Input;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// A scroll view: dragging moves Content (a direct child of Viewport) inside Viewport, which clips
/// it. Released, the content glides on with inertia and, past an edge, springs back (Elastic) or
/// stops at it (Clamped). NormalizedPosition runs 0..1 over the hidden part of the content: x 0 =
/// left end, y 1 = top end; content that fits reads as its start (y 1, x 0). Runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _previousContent;
    private Vector2 _lastReported;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; the scroll view's own rectangle by default.</summary>
    public RectTransform Viewport
    {
        get => _viewport.IsAlive() ? _viewport : (RectTransform)Transform;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back into place.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Called with the normalised position whenever the content moved in a frame.</summary>
    public event Action<Vector2>? ValueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Size of the visible window in canvas units.</summary>
    public Vector2 ViewSize => Viewport.Rect.Size;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content by this many canvas units (a mouse wheel, say), within the edges.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (!Content.IsAlive()) return;
        var pos = Content.AnchoredPosition + Masked(delta);
        pos += Offset(pos - Content.AnchoredPosition);
        Content.AnchoredPosition = pos;
        Velocity = Vector2.Zero;
    }

    /// <summary>Canvas units the content moves for one notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 160f;

    /// <summary>The wheel turned up shows what lies above (or to the left, for a view that scrolls only sideways).</summary>
    public void OnScroll(PointerEventData e)
    {
        if (_dragging) return;
        var turn = e.ScrollDelta;
        if (Horizontal && !Vertical && turn.X == 0) turn.X = -turn.Y;
        ScrollBy(new Vector2(-turn.X, -turn.Y) * ScrollSensitivity);
    }

    protected override void Awake() => EnsureMask();

    private void EnsureMask()
    {
        var vp = Viewport;
        if (!vp.GameObject.GetComponent<RectMask>().IsAlive()) vp.GameObject.AddComponent<RectMask>();
    }

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!Content.IsAlive() || !Viewport.ScreenToLocal(e.PressPosition, out var p)) return;
        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartPointer = p;
        _dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || !Content.IsAlive() || !Viewport.ScreenToLocal(e.Position, out var p)) return;
        var pos = _dragStartContent + Masked(p - _dragStartPointer);
        var offset = Offset(pos - Content.AnchoredPosition);
        if (MovementType == ScrollMovementType.Clamped) pos += offset;
        else if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewSize;
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, view.X) - offset.X;
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, view.Y) - offset.Y;
        }
        Content.AnchoredPosition = pos;
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive()) return;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (pos - _previousContent) / dt, MathF.Min(1f, dt * 10f));
        }
        else
        {
            var offset = Offset(Vector2.Zero);
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var p = axis == 0 ? pos.X : pos.Y;
                var vel = axis == 0 ? v.X : v.Y;
                if (MovementType == ScrollMovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref vel, Elasticity, dt);
                    if (MathF.Abs(p - (axis == 0 ? pos.X : pos.Y) - o) < 0.5f) { p = (axis == 0 ? pos.X : pos.Y) + o; vel = 0; }
                }
                else if (Inertia)
                {
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0;
                    p += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { pos.X = p; v.X = vel; } else { pos.Y = p; v.Y = vel; }
            }
            Velocity = Masked(v);
            if (MovementType == ScrollMovementType.Clamped) pos += Offset(pos - Content.AnchoredPosition);
            if (pos != Content.AnchoredPosition) Content.AnchoredPosition = pos;
        }
        _previousContent = Content.AnchoredPosition;
        var n = NormalizedPosition;
        if (n != _lastReported)
        {
            _lastReported = n;
            ValueChanged?.Invoke(n);
        }
    }

    /// <summary>The content's and the viewport's rectangles in the viewport's space.</summary>
    private (UiRect content, UiRect view) Bounds(Vector2 contentDelta)
    {
        var c = Content!;
        var r = c.Rect;
        var s = c.LocalScale;
        var p = c.PivotInParent() + contentDelta;
        var min = p + new Vector2(r.X * s.X, r.Y * s.Y);
        var size = new Vector2(r.Width * s.X, r.Height * s.Y);
        var view = Viewport.Rect;
        var contentParent = c.Parent as RectTransform;
        if (contentParent.IsAlive() && !ReferenceEquals(contentParent, Viewport))
        {
            // Content under a child of the viewport: bring its box into the viewport's space.
            var toView = contentParent.LocalToScreen;
            Matrix3x2.Invert(Viewport.LocalToScreen, out var inv);
            var m = toView * inv;
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(min + size, m);
            min = Vector2.Min(a, b);
            size = Vector2.Abs(b - a);
        }
        // Content smaller than the view is treated as view-sized around its pivot.
        var excess = Vector2.Max(Vector2.Zero, view.Size - size);
        min -= excess * c.Pivot;
        size += excess;
        return (new UiRect(min.X, min.Y, size.X, size.Y), view);
    }

    private Vector2 Offset(Vector2 delta)
    {
        if (!Content.IsAlive() || MovementType == ScrollMovementType.Unrestricted) return Vector2.Zero;
        var (content, view) = Bounds(delta);
        var o = Vector2.Zero;
        if (Horizontal)
        {
            if (content.X > view.X) o.X = view.X - content.X;
            else if (content.XMax < view.XMax) o.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.YMax < view.YMax) o.Y = view.YMax - content.YMax;
            else if (content.Y > view.Y) o.Y = view.Y - content.Y;
        }
        return o;
    }

    private float GetNormalized(int axis)
    {
        if (!Content.IsAlive()) return axis == 1 ? 1f : 0f;
        var (content, view) = Bounds(Vector2.Zero);
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0.001f) return axis == 1 ? 1f : 0f;
        return axis == 0 ? (view.X - content.X) / hidden : (view.Y - content.Y) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Content.IsAlive() || float.IsNaN(value)) return;
        value = Math.Clamp(value, 0f, 1f);
        var (content, view) = Bounds(Vector2.Zero);
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0.001f) return;
        var delta = axis == 0 ? view.X - value * hidden - content.X : view.Y - value * hidden - content.Y;
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X += delta; else pos.Y += delta;
        Content.AnchoredPosition = pos;
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
    }

    private Vector2 Masked(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    // Pulling past an edge moves the content less and less, never more than the view's size.
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    // A critically damped spring towards the target.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
