namespace Reachout.Engine.Platform.Analytics;

/// <summary>One event as a service received it: its name and its parameters (possibly none).</summary>
public sealed record RecordedEvent(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    /// <summary>The value of one parameter, or null when the event has no such parameter.</summary>
    public string? this[string key] => Parameters.TryGetValue(key, out var v) ? v : null;

    public override string ToString() =>
        Parameters.Count == 0 ? Name : $"{Name}({string.Join(", ", Parameters.Select(p => $"{p.Key}={p.Value}"))})";
}
