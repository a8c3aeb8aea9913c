/*
 * Reads the system clock afresh on each access, giving local time from Now and UTC from UtcNow.
 */
namespace Reachout.Engine.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the one place the engine and the game read the machine's clock
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
