using Reachout.Engine.Platform;

namespace Reachout.Engine.Scene;

public sealed partial class World
{
    private PlatformServices? _services;

    /// <summary>Ads, analytics, remote configuration, HTTP and the rest of the outside world.</summary>
    public PlatformServices Services
    {
        get => _services ??= new PlatformServices(Dispatcher);
        set => _services = value;
    }
}
