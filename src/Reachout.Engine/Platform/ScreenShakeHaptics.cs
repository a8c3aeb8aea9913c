namespace Reachout.Engine.Platform;

/// <summary>The desktop's stand-in for a vibration motor: each pulse shakes the view briefly.</summary>
public sealed class ScreenShakeHaptics : IHaptics
{
    private readonly ScreenShake _shake;

    public ScreenShakeHaptics(ScreenShake shake) => _shake = shake;

    public void MediumImpact() => _shake.Kick(0.8f);
}
