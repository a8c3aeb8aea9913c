/*
 * Reads the machine's local time, not UTC, afresh on each access.
 */
namespace Reachout.Engine.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
