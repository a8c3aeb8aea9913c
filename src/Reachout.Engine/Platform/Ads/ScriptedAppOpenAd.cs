/*
 * Plays an app-open ad without a panel or countdown, under the direct control of a test. Show and
 * Close change Showing at once, while the matching events wait for the dispatcher. Nothing closes
 * the ad by itself.
 */
namespace Reachout.Engine.Platform.Ads;

/// <summary>One app-open ad for tests: shown, it reports presented and an impression; tests close it.</summary>
public sealed class ScriptedAppOpenAd : IAppOpenAd
{
    private readonly MainThreadDispatcher _dispatcher;

    public ScriptedAppOpenAd(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public int Shows { get; private set; }

    public bool Showing { get; private set; }

    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        // Counts every call, repeats included, as no second show is refused.
        Shows++;
        Showing = true;
        _dispatcher.Post(() =>
        {
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            // In millionths, 1200 is 0.0012 USD.
            Paid?.Invoke(new AdValue("USD", 1200));
        });
    }

    public void Close()
    {
        Showing = false;
        _dispatcher.Post(() => FullScreenContentClosed?.Invoke());
    }

    public void FailToPresent() => _dispatcher.Post(() => FullScreenContentFailed?.Invoke(new AdError(1, "could not present")));
}
