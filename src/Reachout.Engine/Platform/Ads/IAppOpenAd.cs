namespace Reachout.Engine.Platform.Ads;

/// <summary>One loaded app-open ad; shown at most once. Its reports arrive on the main thread.</summary>
public interface IAppOpenAd
{
    event Action? FullScreenContentOpened;

    event Action? FullScreenContentClosed;

    event Action<AdError>? FullScreenContentFailed;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;

    void Show();
}
