using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies into everything drawn below; when not
/// Interactable its buttons ignore presses; when not BlocksRaycasts nothing below takes the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying here.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups from this element up to the canvas let it take presses.</summary>
    public static bool AllowsInteraction(Scene.GameObject go)
    {
        for (var t = go.Transform; t.IsAlive(); t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (!g.IsAlive() || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
