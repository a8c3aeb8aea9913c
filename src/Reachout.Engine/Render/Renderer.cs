using Reachout.Engine.Scene;

namespace Reachout.Engine.Render;

/// <summary>
/// Something the drawer draws in world space. It is listed with its world's renderers while its
/// object is active; it is drawn while also Enabled, by sorting layer, then order, then depth
/// (larger z further back), then creation.
/// </summary>
public abstract class Renderer : Component
{
    private static long _nextSerial;
    private string _sortingLayerName = SortingLayers.Default;

    internal readonly long _serial = Interlocked.Increment(ref _nextSerial);
    internal int _registryIndex = -1;

    public bool Enabled { get; set; } = true;

    public Material Material { get; set; } = Material.Default;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.Default;
            SortingLayerRank = SortingLayers.IndexOf(_sortingLayerName);
        }
    }

    /// <summary>Rank of the sorting layer in draw order (0 = "Default").</summary>
    public int SortingLayerRank { get; private set; }

    public int SortingOrder { get; set; }

    /// <summary>Whether the drawer should draw it this frame.</summary>
    public virtual bool IsVisible => Enabled && _live && !_destroyed && GameObject.ActiveInHierarchy;

    internal override void InvokeEnable() => GameObject.World.Renderers.Add(this);

    internal override void InvokeDisable() => GameObject.World.Renderers.Remove(this);
}
