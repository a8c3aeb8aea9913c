namespace Reachout.Engine.Platform.Ads;

/// <summary>App-open ads of the stand-in network: loads like the others, shown as a full-screen house ad.</summary>
public sealed class LocalAppOpenAds : IAppOpenAds
{
    private readonly LocalAdNetwork _network;
    private readonly MainThreadDispatcher _dispatcher;

    public LocalAppOpenAds(LocalAdNetwork network, MainThreadDispatcher dispatcher)
    {
        _network = network;
        _dispatcher = dispatcher;
    }

    public void Load(string adUnitId, ScreenOrientation orientation, Action<IAppOpenAd?, AdError?> completed) =>
        _network.LoadAppOpen(filled =>
        {
            if (filled) _dispatcher.Post(() => completed(new LocalAppOpenAd(_network, _dispatcher), null));
            else _dispatcher.Post(() => completed(null, new AdError(LocalAdNetwork.NoFill, "no fill")));
        });
}
