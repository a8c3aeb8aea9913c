using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// A screen-space overlay: the root of an interface tree, drawn over the world. Its rectangle is
/// the screen in canvas units (pixels divided by the scale factor of its CanvasScaler). Canvases
/// draw in SortOrder, higher on top; equal orders draw in creation order. The object must be made
/// with a RectTransform (GameObject.Create&lt;RectTransform&gt;).
/// </summary>
public sealed class Canvas : Component
{
    private static long _nextSerial;
    internal readonly long _serial = Interlocked.Increment(ref _nextSerial);

    public int SortOrder { get; set; }

    public bool Enabled { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"canvas \"{Name}\" needs a RectTransform: create its object with GameObject.Create<RectTransform>");

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor
    {
        get
        {
            var w = GameObject.World;
            var scaler = GameObject.GetComponent<CanvasScaler>();
            return !scaler.IsAlive() ? 1f : scaler.ScaleFor(w.ScreenWidth, w.ScreenHeight);
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var w = GameObject.World;
            return new Vector2(w.ScreenWidth, w.ScreenHeight) / ScaleFactor;
        }
    }

    /// <summary>Whether it is drawn and hit this frame.</summary>
    public bool IsVisible => Enabled && _live && !_destroyed && GameObject.ActiveInHierarchy;

    /// <summary>Converts a screen point to canvas units from the canvas's bottom-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    internal override void InvokeAwake()
    {
        var rt = RectTransform;
        rt._rootCanvas = this;
        rt.Pivot = new Vector2(0.5f, 0.5f);
    }

    internal override void InvokeEnable() => GameObject.World.Canvases.Add(this);

    internal override void InvokeDisable() => GameObject.World.Canvases.Remove(this);
}
