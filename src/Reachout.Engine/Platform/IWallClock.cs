namespace Reachout.Engine.Platform;

/// <summary>The date and time of day, for rules measured in calendar time rather than in frames.</summary>
public interface IWallClock
{
    /// <summary>Local time now.</summary>
    DateTime Now { get; }
}
