using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>Draws the object's graphic a second time under it, moved by Distance (canvas units, y up) and in EffectColor.</summary>
public sealed class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    public Vector2 Distance { get; set; } = new(4, -4);

    /// <summary>Whether the shadow's alpha is multiplied by the graphic's.</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
