namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The app-open ad service. The completion of a load is called on the main thread (through the
/// world's dispatcher) with either the ad or the error.
/// </summary>
public interface IAppOpenAds
{
    void Load(string adUnitId, ScreenOrientation orientation, Action<IAppOpenAd?, AdError?> completed);
}
