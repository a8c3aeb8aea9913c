namespace Reachout.Engine.Animation;

/// <summary>The shape of a move from 0 to 1 over a key's span or a tween's pass.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    /// <summary>Holds the start value for the whole span, then jumps at its end.</summary>
    Stepped,
}
