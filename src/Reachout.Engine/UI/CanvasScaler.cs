using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// Scales a canvas with the screen: the canvas is laid out at ReferenceResolution and scaled by a
/// factor between fitting the width (match 0) and the height (match 1), blended in log space so
/// that the halfway point treats shrinking and growing alike.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match = 0.5f;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 fits the width, 1 the height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units to pixels for a screen of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }
}
