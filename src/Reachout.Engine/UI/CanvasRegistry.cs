using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// The live canvases of one world, and the walk of their trees in draw order that the drawer and
/// the pointer raycaster share. The first canvas registers the raycaster with the event system.
/// </summary>
public sealed class CanvasRegistry
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    // Made with the registry, not by the first walk in play.
    private readonly Comparison<Canvas> _backToFront = static (a, b) =>
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a._serial.CompareTo(b._serial);
    };

    internal CanvasRegistry(World world)
    {
        _world = world;
        Raycaster = new UiRaycaster(this);
    }

    public UiRaycaster Raycaster { get; }

    public int Count => _canvases.Count;

    internal void Add(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        _canvases.Add(c);
        _world.Pointer.Events.AddRaycaster(Raycaster);
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>Fills the list with the visible canvases, back to front.</summary>
    public void CollectVisible(List<Canvas> into)
    {
        into.Clear();
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsVisible) into.Add(_canvases[i]);
        into.Sort(_backToFront);
    }

    /// <summary>Fills the list with the canvas's active graphics, back to front (a nested canvas is left to its own turn).</summary>
    public static void CollectDrawItems(Canvas canvas, List<UiDrawItem> into)
    {
        into.Clear();
        var rt = canvas.RectTransform;
        if (!rt.GameObject.ActiveInHierarchy) return;
        Walk(rt, rt.LocalToScreen, 1f, false, default, true, into);
    }

    private static void Walk(RectTransform rt, Matrix3x2 m, float alpha, bool hasClip, UiRect clip, bool blocks, List<UiDrawItem> into)
    {
        var go = rt.GameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group.IsAlive() && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var graphic = go.GetComponent<Graphic>();
        if (graphic.IsAlive() && graphic.IsActiveAndEnabled)
        {
            var shadow = go.GetComponent<Shadow>();
            if (shadow.IsAlive() && !shadow.IsActiveAndEnabled) shadow = null;
            into.Add(new UiDrawItem(graphic, m, alpha, hasClip, clip, shadow, blocks));
        }
        var mask = go.GetComponent<RectMask>();
        if (mask.IsAlive() && mask.IsActiveAndEnabled)
        {
            var bounds = ScreenBounds(rt.Rect, m);
            clip = hasClip ? clip.Intersect(bounds) : bounds;
            hasClip = true;
        }
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.GameObject.ActiveInHierarchy) continue;
            if (child._rootCanvas.IsAlive()) continue;
            Walk(child, child.LocalMatrix() * m, alpha, hasClip, clip, blocks, into);
        }
    }

    private static UiRect ScreenBounds(UiRect r, Matrix3x2 m)
    {
        // Under rotation any corner can be the outermost, so all four are mapped.
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
