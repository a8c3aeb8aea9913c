using System.Numerics;
using Reachout.Engine.Input;

namespace Reachout.Engine.UI;

/// <summary>
/// Finds the interface graphics under a screen point: every RaycastTarget graphic of every visible
/// canvas, not masked out and not under a group that lets the pointer through. Later siblings and
/// higher canvas sort orders are in front; every interface hit is in front of the world.
/// </summary>
public sealed class UiRaycaster : IPointerRaycaster
{
    /// <summary>Depth of the back-most interface hit; world raycasters stay below it.</summary>
    public const float BaseDepth = 1_000_000f;

    private readonly CanvasRegistry _registry;
    // Sized for a busy screen from the start, so that a press over a screen never seen before grows nothing.
    private readonly List<Canvas> _canvases = new(16);
    private readonly List<UiDrawItem> _items = new(256);

    internal UiRaycaster(CanvasRegistry registry) => _registry = registry;

    public void Raycast(Vector2 screenPosition, List<PointerHit> hits)
    {
        _registry.CollectVisible(_canvases);
        for (var ci = 0; ci < _canvases.Count; ci++)
        {
            CanvasRegistry.CollectDrawItems(_canvases[ci], _items);
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts) continue;
                if (item.Contains(screenPosition))
                    hits.Add(new PointerHit(item.Graphic.GameObject, BaseDepth + ci * 100_000f + i));
            }
        }
    }
}
