namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>Where the desktop's remote configuration reads its answer, and how patiently.</summary>
public sealed record LocalRemoteConfigOptions
{
    /// <summary>An http or https address, or the path of a JSON file.</summary>
    public string Address { get; init; } = "";

    /// <summary>A fetch that takes longer fails with an error.</summary>
    public TimeSpan FetchTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A fetch started sooner than this after the previous one fails as throttled.</summary>
    public TimeSpan MinimumFetchInterval { get; init; } = TimeSpan.Zero;

    /// <summary>File keeping the activated values for the next run; null keeps them in memory only.</summary>
    public string? ActivatedValuesPath { get; init; }
}
