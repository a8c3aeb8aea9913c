namespace Reachout.Engine.Platform;

/// <summary>The desktop's stand-in for a vibration motor: each pulse shakes the view briefly.</summary>
public sealed class ScreenShakeHaptics : IHaptics
{
    private readonly ScreenShake _shake;

    public ScreenShakeHaptics(ScreenShake shake) => _shake = shake;

    public void Pulse(HapticImpact impact) => _shake.Kick(impact switch
    {
        HapticImpact.Light => 0.5f,
        HapticImpact.Medium => 0.8f,
        _ => 1f,
    });
}
