namespace Reachout.Engine.Platform.Analytics;

/// <summary>The analytics service: named events with no parameter or one text parameter.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, string parameterKey, string parameterValue);
}
