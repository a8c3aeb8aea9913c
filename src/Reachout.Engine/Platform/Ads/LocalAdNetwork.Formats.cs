/*
 * Takes interstitial and rewarded ads from load to show, and draws the outcome of app-open loads.
 * A load queues a timer; once Tick reaches its due time, a random draw either sets the ad unit's
 * ready flag and posts the loaded report, or posts the failure. A show spends that flag and opens
 * the panel, after which Count and CloseFullScreen run the countdown, reward and closing. All
 * three kinds share _showing, so only one can be on screen.
 */
namespace Reachout.Engine.Platform.Ads;

// Interstitial and rewarded loads and shows.
public sealed partial class LocalAdNetwork
{
    /// <summary>Error code of a load that found no ad.</summary>
    public const int NoFill = 204;

    /// <summary>Error code of a show with nothing ready or another ad on screen.</summary>
    public const int NotReady = -1;

    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialDisplayed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string, int>? RewardedLoadFailed;
    public event Action<string, int>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedHidden;
    public event Action<string, string, int>? RewardReceived;

    public void LoadInterstitial(string adUnitId) =>
        Load("i:" + adUnitId, _interReady, adUnitId, () => InterstitialLoaded?.Invoke(adUnitId), () => InterstitialLoadFailed?.Invoke(adUnitId, NoFill));

    public bool IsInterstitialReady(string adUnitId) => _interReady.GetValueOrDefault(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        // A show refused because another ad is up leaves the ready flag set, so this ad can still
        // be shown later.
        if (!IsInterstitialReady(adUnitId) || _showing is not null)
        {
            Post(() => InterstitialDisplayFailed?.Invoke(adUnitId, NotReady));
            return;
        }
        _interReady[adUnitId] = false;
        Open(FullScreenAdKind.Interstitial, adUnitId);
        Post(() => InterstitialDisplayed?.Invoke(adUnitId));
    }

    public void LoadRewarded(string adUnitId) =>
        Load("r:" + adUnitId, _videoReady, adUnitId, () => RewardedLoaded?.Invoke(adUnitId), () => RewardedLoadFailed?.Invoke(adUnitId, NoFill));

    public bool IsRewardedReady(string adUnitId) => _videoReady.GetValueOrDefault(adUnitId);

    public void ShowRewarded(string adUnitId)
    {
        if (!IsRewardedReady(adUnitId) || _showing is not null)
        {
            Post(() => RewardedDisplayFailed?.Invoke(adUnitId, NotReady));
            return;
        }
        // Spending the flag also lets the next load start, since Load returns early while it is
        // set.
        _videoReady[adUnitId] = false;
        Open(FullScreenAdKind.Rewarded, adUnitId);
        Post(() => RewardedDisplayed?.Invoke(adUnitId));
    }

    // One load per format at a time; asking again while one runs or an ad waits changes nothing.
    private void Load(string slot, Dictionary<string, bool> ready, string adUnitId, Action loaded, Action failed)
    {
        EnsureRoot();
        // The ready check comes first, so an early return never leaves a slot taken. Slots hold
        // the ad unit id: "i:a" and "i:b" load side by side, while a second "i:a" returns without
        // a report.
        if (ready.GetValueOrDefault(adUnitId) || !_loading.Add(slot)) return;
        After(_options.LoadSeconds, () =>
        {
            // Freed on both outcomes; otherwise one failed load would block this ad unit for good.
            _loading.Remove(slot);
            if (Fills())
            {
                ready[adUnitId] = true;
                Post(loaded);
            }
            else Post(failed);
        });
    }

    /// <summary>
    /// Keeps no slot or ready flag, so each call gets its own timer and draw. The callback runs
    /// inside Tick, so the caller posts its own reports.
    /// </summary>
    internal void LoadAppOpen(Action<bool> completed)
    {
        EnsureRoot();
        After(_options.LoadSeconds, () => completed(Fills()));
    }
}
