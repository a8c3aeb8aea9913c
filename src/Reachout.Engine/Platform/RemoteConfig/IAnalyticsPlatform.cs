namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>The analytics and remote-configuration platform with its instance-id service.</summary>
public interface IAnalyticsPlatform
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    AnalyticsApp DefaultApp { get; }

    /// <summary>The remote configuration of the default app.</summary>
    IRemoteConfig DefaultInstance { get; }

    IRemoteConfig GetInstance(AnalyticsApp app);

    /// <summary>Asks the instance-id service for this installation's token.</summary>
    Task<string> GetInstanceTokenAsync();
}
