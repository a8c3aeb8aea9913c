using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed in its parent's rectangle by anchors
/// (fractions of the parent, 0..1), offsets of its corners from them, and a pivot (0..1 of its own
/// size) about which it scales and rotates. Units are canvas units; a root canvas's rectangle is
/// the screen divided by the canvas scale. LocalPosition follows the layout: writing it moves the
/// anchored position by the same amount.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _writtenLocal;
    internal Canvas? _rootCanvas;

    public Vector2 AnchorMin { get { Sync(); return _anchorMin; } set { Sync(); _anchorMin = value; Write(); } }

    public Vector2 AnchorMax { get { Sync(); return _anchorMax; } set { Sync(); _anchorMax = value; Write(); } }

    public Vector2 Pivot { get { Sync(); return _pivot; } set { Sync(); _pivot = value; Write(); } }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get { Sync(); return _anchoredPosition; } set { Sync(); _anchoredPosition = value; Write(); } }

    /// <summary>The size beyond the distance between the anchors (the full size when the anchors meet).</summary>
    public Vector2 SizeDelta { get { Sync(); return _sizeDelta; } set { Sync(); _sizeDelta = value; Write(); } }

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            Sync();
            var max = _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Write();
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            Sync();
            var min = _anchoredPosition - _sizeDelta * _pivot;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
            Write();
        }
    }

    /// <summary>A passing scale for effects (a button's press squash); multiplies LocalScale when drawn and hit.</summary>
    public Vector2 EffectScale { get; set; } = Vector2.One;

    /// <summary>Sets both anchors at once, e.g. (0, 0)-(1, 1) to stretch over the parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        _anchorMin = min;
        _anchorMax = max;
        Write();
    }

    /// <summary>Gives the rectangle a width or height along the given axis (0 = x, 1 = y), keeping its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        Sync();
        _sizeDelta = size - (_anchorMax - _anchorMin) * ParentSize();
        Write();
    }

    /// <summary>The rectangle in its own space: the pivot at (0, 0).</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            var pivot = Pivot;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (_rootCanvas.IsAlive(out var c) && IsCanvasRoot) return c.Size;
            Sync();
            return (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;
        }
    }

    /// <summary>The nearest canvas at or above this element, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t.IsAlive(); t = t.Parent)
                if (t is RectTransform { _rootCanvas: { } c }) return c;
            return GameObject.GetComponentInParent<Canvas>();
        }
    }

    internal bool IsCanvasRoot => Parent is not RectTransform;

    /// <summary>Maps this element's own space (pivot at 0) to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            if (IsCanvasRoot)
            {
                var c = _rootCanvas.IsAlive() ? _rootCanvas : GameObject.GetComponent<Canvas>();
                var scale = (c.IsAlive() ? c.ScaleFactor : 1f);
                var w = GameObject.World;
                return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(w.ScreenWidth * 0.5f, w.ScreenHeight * 0.5f);
            }
            return LocalMatrix() * ((RectTransform)Parent!).LocalToScreen;
        }
    }

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var m = LocalToScreen;
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The rectangle in screen pixels (the bounds of its corners when rotated).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>The rectangle in canvas units, from the canvas's bottom-left corner.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var s = ScreenRect;
            var scale = (Canvas.IsAlive() ? Canvas.ScaleFactor : 1f);
            return new UiRect(s.X / scale, s.Y / scale, s.Width / scale, s.Height / scale);
        }
    }

    /// <summary>Rotation on screen in degrees, counter-clockwise, summed up to the canvas.</summary>
    public float ScreenRotation => IsCanvasRoot ? 0f : LocalRotation + ((RectTransform)Parent!).ScreenRotation;

    /// <summary>A screen point in this element's own space; false when the transform cannot be inverted.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var p) && Rect.Contains(p);

    internal Matrix3x2 LocalMatrix()
    {
        var s = LocalScale;
        var e = EffectScale;
        return Matrix3x2.CreateScale(s.X * e.X, s.Y * e.Y)
            * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(PivotInParent());
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    // Where the pivot sits in the parent's space, relative to the parent's pivot.
    internal Vector2 PivotInParent()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        var aMin = pr.Min + _anchorMin * pr.Size;
        var aMax = pr.Min + _anchorMax * pr.Size;
        return Vector2.Lerp(aMin, aMax, _pivot) + _anchoredPosition;
    }

    // NOTE: LocalPosition is a plain property of Transform. A write to it since our last layout
    // write is taken as a move of the anchored position by the same amount.
    private void Sync()
    {
        var lp = LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (now == _writtenLocal) return;
        _anchoredPosition += now - _writtenLocal;
        _writtenLocal = now;
    }

    private void Write()
    {
        var p = PivotInParent();
        _writtenLocal = p;
        LocalPosition = new Vector3(p, LocalPosition.Z);
    }

    /// <summary>Recomputes LocalPosition from the layout (after the parent's size changed).</summary>
    public void RefreshLayout()
    {
        Sync();
        Write();
    }

    protected override void OnParentChanged() => RefreshLayout();
}
