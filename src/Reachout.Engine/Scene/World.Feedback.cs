using Reachout.Engine.Platform;

namespace Reachout.Engine.Scene;

public sealed partial class World
{
    private ScreenShake? _screenShake;

    /// <summary>The view's shake, which the desktop adds to the camera when it draws.</summary>
    public ScreenShake ScreenShake => _screenShake ??= new ScreenShake(Time);
}
