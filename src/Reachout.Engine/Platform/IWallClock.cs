namespace Reachout.Engine.Platform;

/// <summary>The date and time of day, for rules measured in calendar time rather than in frames.</summary>
public interface IWallClock
{
    /// <summary>Local time now.</summary>
    DateTime Now { get; }

    /// <summary>Universal time now, for spans that must not jump with the local time's changes.</summary>
    DateTime UtcNow => Now.ToUniversalTime();
}
