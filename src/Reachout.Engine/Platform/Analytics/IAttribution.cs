namespace Reachout.Engine.Platform.Analytics;

/// <summary>The install-attribution service: named events with a map of texts, sent at any time.</summary>
public interface IAttribution
{
    void SetDebugOutput(bool enabled);

    /// <summary>Prepares the service with the developer key; <paramref name="conversions"/> may be null.</summary>
    void Initialize(string developerKey, IConversionListener? conversions);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>An event with one value; a service may take it without a map being made.</summary>
    void SendEvent(string name, string key, string value) => SendEvent(name, new Dictionary<string, string> { [key] = value });
}
