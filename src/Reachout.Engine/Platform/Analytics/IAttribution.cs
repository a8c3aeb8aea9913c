namespace Reachout.Engine.Platform.Analytics;

/// <summary>The install-attribution service: named events with a map of texts, sent at any time.</summary>
public interface IAttribution
{
    void SetDebugOutput(bool enabled);

    /// <summary>Prepares the service with the developer key; <paramref name="conversions"/> may be null.</summary>
    void Initialize(string developerKey, IConversionListener? conversions);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
