namespace Reachout.Engine.Platform.Analytics;

/// <summary>Receives the attribution service's conversion reports, on the main thread.</summary>
public interface IConversionListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}
