using Reachout.Engine.Animation;

namespace Reachout.Engine.UI;

/// <summary>The shape of the motion into a key.</summary>
public enum KeyEase { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutBack, Hold }

/// <summary>Evaluates eases on 0..1 with the animation eases' curves.</summary>
public static class KeyEases
{
    public static float Apply(KeyEase ease, float t) => Easing.Evaluate(ToEase(ease), t);

    private static Ease ToEase(KeyEase ease) => ease switch
    {
        KeyEase.InQuad => Ease.InQuad,
        KeyEase.OutQuad => Ease.OutQuad,
        KeyEase.InOutQuad => Ease.InOutQuad,
        KeyEase.OutCubic => Ease.OutCubic,
        KeyEase.OutBack => Ease.OutBack,
        KeyEase.Hold => Ease.Stepped,
        _ => Ease.Linear,
    };
}
