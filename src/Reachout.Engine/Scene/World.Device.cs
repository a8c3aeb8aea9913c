using Reachout.Engine.Platform;

namespace Reachout.Engine.Scene;

public sealed partial class World
{
    /// <summary>Network status and haptics of the device the world runs on.</summary>
    public Device Device { get; } = new();
}
