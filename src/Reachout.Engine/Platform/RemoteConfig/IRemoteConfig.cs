namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service. Values are read from the active set, which is the declared
/// defaults overlaid by the last activated fetch. The tasks complete on the service's own threads;
/// continue on the main thread with <see cref="MainThreadContinuations"/>.
/// </summary>
public interface IRemoteConfig
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches values without activating them; an earlier answer younger than <paramref name="cacheExpiration"/> may be reused.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Fetches, then activates what arrived; true when new values became active.</summary>
    Task<bool> FetchAndActivateAsync();

    ConfigInfo Info { get; }

    ConfigValue GetValue(string key);
}
