namespace Reachout.Engine.Platform.Analytics;

/// <summary>The analytics service of the desktop and of tests: every event goes to an <see cref="EventSink"/>.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public LocalAnalytics(EventSink sink) => Sink = sink;

    /// <summary>Memory only.</summary>
    public LocalAnalytics() : this(new EventSink()) { }

    public EventSink Sink { get; }

    public IReadOnlyList<RecordedEvent> Events => Sink.Events;

    public void LogEvent(string name) => Sink.Add(name);

    public void LogEvent(string name, string parameterKey, string parameterValue) =>
        Sink.Add(name, parameterKey, parameterValue);
}
