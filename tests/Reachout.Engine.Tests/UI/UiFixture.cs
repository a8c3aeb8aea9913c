using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Tests.UI;

/// <summary>A headless world with one canvas scaled from the 1080 x 1920 reference, and helpers to lay out elements.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960, float match = 0.5f, int sortOrder = 0)
    {
        Host = new HeadlessHost(width, height);
        Canvas = MakeCanvas("canvas", match, sortOrder);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public Canvas MakeCanvas(string name, float match = 0.5f, int sortOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element under a parent (the canvas by default), placed by anchors and corner offsets.</summary>
    public RectTransform Element(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Transform? parent = null)
    {
        var go = GameObject.Create<RectTransform>(name);
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent ?? Canvas.Transform, false);
        rt.SetAnchors(anchorMin, anchorMax);
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    /// <summary>An element with an Image that takes the pointer.</summary>
    public Image ImageElement(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Transform? parent = null) =>
        Element(name, anchorMin, anchorMax, offsetMin, offsetMax, parent).GameObject.AddComponent<Image>();

    public GameObject? HitAt(float x, float y) => World.Pointer.Events.HitTest(new Vector2(x, y));
}
