namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>Why the last fetch failed; meaningful only when its status is a failure.</summary>
public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
