namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>Handle of the analytics platform's app instance, through which its services are reached.</summary>
public sealed class AnalyticsApp
{
    public AnalyticsApp(string name) => Name = name;

    public string Name { get; }
}
