/*
 * Runs the load and show cycle for interstitial and rewarded ads, and the load for app-open ads. A
 * load claims a slot in _loading, waits, and ends in LoadDone, which frees the slot and either
 * marks the unit ready or reports a failure. A show needs that ready mark and no other ad on
 * screen, and uses the mark up. Reports go out through Post, using the delegates kept for each
 * unit.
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

    public void LoadInterstitial(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        Load(unit.InterSlot, _interReady, adUnitId, unit.InterLoadDone);
    }

    public bool IsInterstitialReady(string adUnitId) => _interReady.GetValueOrDefault(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        // If only another ad on screen blocks the show, the ready mark stays, so this ad can still
        // be shown later.
        if (!IsInterstitialReady(adUnitId) || _showing is not null)
        {
            Post(unit.InterDisplayFailed);
            return;
        }
        _interReady[adUnitId] = false;
        Open(FullScreenAdKind.Interstitial, adUnitId);
        Post(unit.InterDisplayed);
    }

    public void LoadRewarded(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        Load(unit.VideoSlot, _videoReady, adUnitId, unit.VideoLoadDone);
    }

    public bool IsRewardedReady(string adUnitId) => _videoReady.GetValueOrDefault(adUnitId);

    public void ShowRewarded(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        if (!IsRewardedReady(adUnitId) || _showing is not null)
        {
            Post(unit.VideoDisplayFailed);
            return;
        }
        // One load pays for one show: until this mark is cleared, Load ignores new requests for
        // the unit.
        _videoReady[adUnitId] = false;
        Open(FullScreenAdKind.Rewarded, adUnitId);
        Post(unit.VideoDisplayed);
    }

    // One load per format at a time; asking again while one runs or an ad waits changes nothing.
    private void Load(string slot, Dictionary<string, bool> ready, string adUnitId, Action done)
    {
        EnsureRoot();
        // The ready check must come first: Add claims the slot, and returning after that without
        // starting a load would block the unit's later loads.
        if (ready.GetValueOrDefault(adUnitId) || !_loading.Add(slot)) return;
        After(_options.LoadSeconds, done);
    }

    private void LoadDone(string slot, Dictionary<string, bool> ready, string adUnitId, Action loaded, Action failed)
    {
        // Freed on both outcomes and before the report, so a handler can ask for another load.
        _loading.Remove(slot);
        if (Fills())
        {
            ready[adUnitId] = true;
            Post(loaded);
        }
        else Post(failed);
    }

    internal void LoadAppOpen(Action<bool> completed)
    {
        EnsureRoot();
        // Uses no slot or ready mark, so each call runs its own wait and gets its own answer.
        After(_options.LoadSeconds, () => completed(Fills()));
    }
}
