namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>What the remote configuration knows of its last fetch.</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason);
