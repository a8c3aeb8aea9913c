namespace Reachout.Engine.UI;

/// <summary>The shape of the motion into a key.</summary>
public enum KeyEase { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutBack, Hold }

/// <summary>Evaluates eases on 0..1.</summary>
public static class KeyEases
{
    public static float Apply(KeyEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case KeyEase.InQuad: return t * t;
            case KeyEase.OutQuad: return 1f - (1f - t) * (1f - t);
            case KeyEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case KeyEase.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case KeyEase.OutBack:
            {
                // A small overshoot past the key before settling on it.
                const float c1 = 1.70158f, c3 = c1 + 1f;
                var u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
            case KeyEase.Hold: return t < 1f ? 0f : 1f;
            default: return t;
        }
    }
}
