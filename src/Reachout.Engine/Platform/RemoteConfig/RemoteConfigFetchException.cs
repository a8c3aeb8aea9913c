namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>A fetch that ended in failure; its task faults with this.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(FetchFailureReason reason, string problem)
        : base($"remote configuration fetch failed ({reason}): {problem}") => Reason = reason;

    public FetchFailureReason Reason { get; }
}
