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

    public void Load(string adUnitId, ScreenOrientation orientation, Action<IAppOpenAd?, AdError?> completed)
    {
        // Both answers are made with the request, so the frame the load ends in makes nothing.
        var ad = new LocalAppOpenAd(_network, _dispatcher);
        var noFill = new AdError(LocalAdNetwork.NoFill, "no fill");
        Action filled = () => completed(ad, null);
        Action empty = () => completed(null, noFill);
        _network.LoadAppOpen(f => _dispatcher.Post(f ? filled : empty));
    }
}
