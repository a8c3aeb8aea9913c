namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// The analytics platform of the desktop and of tests: a dependency check with a set answer, one
/// default app, one remote configuration and a made-up instance token.
/// </summary>
public sealed class LocalAnalyticsPlatform : IAnalyticsPlatform
{
    public LocalAnalyticsPlatform(IRemoteConfig remoteConfig, DependencyStatus dependencies = DependencyStatus.Available)
    {
        DefaultInstance = remoteConfig;
        Dependencies = dependencies;
    }

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus Dependencies { get; set; }

    public int DependencyChecks { get; private set; }

    public int TokenRequests { get; private set; }

    public AnalyticsApp DefaultApp { get; } = new("[DEFAULT]");

    public IRemoteConfig DefaultInstance { get; }

    public IRemoteConfig GetInstance(AnalyticsApp app) => DefaultInstance;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        return Task.Run(() => Dependencies);
    }

    public Task<string> GetInstanceTokenAsync()
    {
        TokenRequests++;
        return Task.Run(() => Guid.NewGuid().ToString("N"));
    }
}
