namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// App-open ads for tests: a load waits until <see cref="FinishLoad"/>, whose result reaches the
/// game on the next frame; the ad handed out is a <see cref="ScriptedAppOpenAd"/>.
/// </summary>
public sealed class ScriptedAppOpenAds : IAppOpenAds
{
    private readonly MainThreadDispatcher _dispatcher;
    private Action<IAppOpenAd?, AdError?>? _pending;

    public ScriptedAppOpenAds(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public int Loads { get; private set; }

    public string? AdUnitId { get; private set; }

    public ScreenOrientation? Orientation { get; private set; }

    /// <summary>The ad handed to the game by the last successful load.</summary>
    public ScriptedAppOpenAd? LastAd { get; private set; }

    public void Load(string adUnitId, ScreenOrientation orientation, Action<IAppOpenAd?, AdError?> completed)
    {
        Loads++;
        AdUnitId = adUnitId;
        Orientation = orientation;
        _pending = completed;
    }

    public void FinishLoad(bool filled)
    {
        var completed = _pending ?? throw new InvalidOperationException("no app-open ad is loading");
        _pending = null;
        if (filled)
        {
            var ad = LastAd = new ScriptedAppOpenAd(_dispatcher);
            _dispatcher.Post(() => completed(ad, null));
        }
        else _dispatcher.Post(() => completed(null, new AdError(3, "no fill")));
    }
}
