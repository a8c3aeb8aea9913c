using Reachout.Engine.Platform.Analytics;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.analytics;

/// <summary>
/// Starts the install-attribution service on its first frame with the developer key held by
/// <see cref="Datacontroller"/>. Conversion reports only go to the service's own debug output;
/// the key is never written to any log.
/// </summary>
public sealed class AttributionStartup : Behaviour, IConversionListener
{
    /// <summary>The service's own debug output (a scene setting; the settings file's when not set).</summary>
    public bool? isDebug;

    /// <summary>Whether this component receives the conversion reports (a scene setting; the settings file's when not set).</summary>
    public bool? getConversionData;

    private IAttribution Service => GameObject.World.Services.Attribution;

    protected override void Start()
    {
        var settings = ServiceSettings.Shipped;
        isDebug ??= settings.AttributionDebug;
        getConversionData ??= settings.AttributionConversionData;
        var data = Datacontroller.instance;
        if (data.IsAlive() && data.devKeyTavo.Length == 0) data.devKeyTavo = settings.AttributionDevKey;
        var devKey = data.IsAlive() ? data.devKeyTavo : settings.AttributionDevKey;
        var service = Service;
        service.SetDebugOutput(isDebug.Value);
        service.Initialize(devKey, getConversionData.Value ? this : null);
        service.Start();
    }

    public void OnConversionDataSuccess(string conversionData) => DebugLine("conversion data: " + conversionData);

    public void OnConversionDataFail(string error) => DebugLine("conversion data failed: " + error);

    public void OnAppOpenAttribution(string attributionData) => DebugLine("app-open attribution: " + attributionData);

    public void OnAppOpenAttributionFailure(string error) => DebugLine("app-open attribution failed: " + error);

    private void DebugLine(string text)
    {
        if (isDebug == true && World.HasCurrent) World.Current.Log.Info("attribution " + text);
    }
}
