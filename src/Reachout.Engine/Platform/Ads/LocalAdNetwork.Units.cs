/*
 * Keeps one UnitReports per ad unit id, holding the slot names and ready-made delegates for both
 * formats. UnitOf creates an entry on first request and returns the same one afterwards;
 * PrepareUnits merely does this ahead of time. The load and show methods pass these delegates on
 * as timer callbacks and reports.
 */
namespace Reachout.Engine.Platform.Ads;

// The reports of each ad unit, made once when the unit is first asked for, so that loading and
// showing ads again and again through a session makes no new closures.
public sealed partial class LocalAdNetwork
{
    /// <summary>
    /// The 4 is only a starting capacity; more units can be added.
    /// </summary>
    private readonly Dictionary<string, UnitReports> _units = new(4);

    public void PrepareUnits(string interstitialId, string rewardedId)
    {
        UnitOf(interstitialId);
        UnitOf(rewardedId);
    }

    private UnitReports UnitOf(string adUnitId)
    {
        if (!_units.TryGetValue(adUnitId, out var unit)) _units[adUnitId] = unit = new UnitReports(this, adUnitId);
        return unit;
    }

    private sealed class UnitReports
    {
        /// <summary>
        /// The delegates read the network's events when they run, not here, so handlers subscribed
        /// after the unit was made are still called.
        /// </summary>
        public UnitReports(LocalAdNetwork n, string id)
        {
            // The prefixes keep the formats apart in the shared _loading set: id "a" gives "i:a"
            // and "r:a", so both can load at once.
            InterSlot = "i:" + id;
            VideoSlot = "r:" + id;
            InterLoaded = () => n.InterstitialLoaded?.Invoke(id);
            InterLoadFailed = () => n.InterstitialLoadFailed?.Invoke(id, NoFill);
            InterDisplayed = () => n.InterstitialDisplayed?.Invoke(id);
            InterDisplayFailed = () => n.InterstitialDisplayFailed?.Invoke(id, NotReady);
            InterHidden = () => n.InterstitialHidden?.Invoke(id);
            VideoLoaded = () => n.RewardedLoaded?.Invoke(id);
            VideoLoadFailed = () => n.RewardedLoadFailed?.Invoke(id, NoFill);
            VideoDisplayed = () => n.RewardedDisplayed?.Invoke(id);
            VideoDisplayFailed = () => n.RewardedDisplayFailed?.Invoke(id, NotReady);
            VideoHidden = () => n.RewardedHidden?.Invoke(id);
            Reward = () => n.RewardReceived?.Invoke(id, "reward", 1);
            // Runs when the load's wait ends and passes LoadDone this format's own slot, ready map
            // and pair of reports; mixing formats here would mark the wrong ad ready.
            InterLoadDone = () => n.LoadDone(InterSlot, n._interReady, id, InterLoaded, InterLoadFailed);
            VideoLoadDone = () => n.LoadDone(VideoSlot, n._videoReady, id, VideoLoaded, VideoLoadFailed);
        }

        public string InterSlot { get; }
        public string VideoSlot { get; }
        public Action InterLoaded { get; }
        public Action InterLoadFailed { get; }
        public Action InterDisplayed { get; }
        public Action InterDisplayFailed { get; }
        public Action InterHidden { get; }
        public Action VideoLoaded { get; }
        public Action VideoLoadFailed { get; }
        public Action VideoDisplayed { get; }
        public Action VideoDisplayFailed { get; }
        public Action VideoHidden { get; }
        public Action Reward { get; }
        public Action InterLoadDone { get; }
        public Action VideoLoadDone { get; }
    }
}
