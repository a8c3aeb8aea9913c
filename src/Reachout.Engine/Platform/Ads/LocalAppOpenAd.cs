/*
 * Passes one app-open ad to the shared network panel and turns the outcome into events posted
 * through the dispatcher. Show either claims the screen and reports opened, impression and paid in
 * that order, or reports a failure. The closed report comes later, from the callback the network
 * runs when the ad closes.
 */
namespace Reachout.Engine.Platform.Ads;

/// <summary>One app-open ad of the stand-in network; it closes by itself when its countdown ends.</summary>
public sealed class LocalAppOpenAd : IAppOpenAd
{
    private readonly LocalAdNetwork _network;
    private readonly MainThreadDispatcher _dispatcher;
    private bool _shown;

    internal LocalAppOpenAd(LocalAdNetwork network, MainThreadDispatcher dispatcher)
    {
        _network = network;
        _dispatcher = dispatcher;
    }

    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        // An ad already shown stops here without asking the network, so it cannot claim the screen
        // twice.
        if (_shown || !_network.TryShowAppOpen(() => _dispatcher.Post(() => FullScreenContentClosed?.Invoke())))
        {
            _dispatcher.Post(() => FullScreenContentFailed?.Invoke(new AdError(LocalAdNetwork.NotReady,
                _shown ? "this ad was already shown" : "another ad is on screen")));
            return;
        }
        // Set only after the network accepts, so a refused ad can be tried again.
        _shown = true;
        _dispatcher.Post(() =>
        {
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }
}
