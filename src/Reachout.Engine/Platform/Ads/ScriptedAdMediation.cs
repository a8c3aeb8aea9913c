using Reachout.Engine.Render;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// Ad mediation for tests. It keeps every call; tests finish loads, display, close and reward
/// ads with its methods, and every report reaches the game on the next frame through the
/// dispatcher, as a real service's would. With <see cref="FillLoads"/> each load succeeds at once.
/// </summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    private readonly MainThreadDispatcher _dispatcher;

    public ScriptedAdMediation(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public string? SdkKey { get; private set; }
    public string? UserId { get; private set; }
    public bool InitializeCalled { get; private set; }

    /// <summary>Loads report success on the next frame by themselves.</summary>
    public bool FillLoads { get; set; }

    /// <summary>Shows fail to display instead of displaying.</summary>
    public bool FailDisplays { get; set; }

    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    public bool InterstitialReady { get; set; }
    public bool InterstitialShowing { get; private set; }

    public int RewardedLoads { get; private set; }
    public int RewardedShows { get; private set; }
    public bool RewardedReady { get; set; }
    public bool RewardedShowing { get; private set; }

    /// <summary>Ad unit ids passed to any call, for checks that they came from the settings.</summary>
    public List<string> AdUnitIds { get; } = new();

    public string? BannerId { get; private set; }
    public BannerPosition? BannerPosition { get; private set; }
    public Color? BannerColor { get; private set; }
    public bool BannerVisible { get; private set; }

    public event Action? Initialized;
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

    private string _interId = "";
    private string _videoId = "";

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetUserId(string userId) => UserId = userId;

    public void Initialize() => InitializeCalled = true;

    /// <summary>The service says it is ready.</summary>
    public void ReportInitialized() => Post(() => Initialized?.Invoke());

    public void LoadInterstitial(string adUnitId)
    {
        InterstitialLoads++;
        Note(_interId = adUnitId);
        if (FillLoads) FinishInterstitialLoad(true);
    }

    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;

    public void ShowInterstitial(string adUnitId)
    {
        InterstitialShows++;
        Note(adUnitId);
        if (!InterstitialReady) return;
        InterstitialReady = false;
        if (FailDisplays)
        {
            Post(() => InterstitialDisplayFailed?.Invoke(adUnitId, -1));
            return;
        }
        InterstitialShowing = true;
        Post(() => InterstitialDisplayed?.Invoke(adUnitId));
    }

    public void FinishInterstitialLoad(bool filled)
    {
        var id = _interId;
        if (filled)
        {
            InterstitialReady = true;
            Post(() => InterstitialLoaded?.Invoke(id));
        }
        else Post(() => InterstitialLoadFailed?.Invoke(id, 204));
    }

    /// <summary>The player closes the interstitial on screen.</summary>
    public void CloseInterstitial()
    {
        InterstitialShowing = false;
        var id = _interId;
        Post(() => InterstitialHidden?.Invoke(id));
    }

    public void LoadRewarded(string adUnitId)
    {
        RewardedLoads++;
        Note(_videoId = adUnitId);
        if (FillLoads) FinishRewardedLoad(true);
    }

    public bool IsRewardedReady(string adUnitId) => RewardedReady;

    public void ShowRewarded(string adUnitId)
    {
        RewardedShows++;
        Note(adUnitId);
        if (!RewardedReady) return;
        RewardedReady = false;
        if (FailDisplays)
        {
            Post(() => RewardedDisplayFailed?.Invoke(adUnitId, -1));
            return;
        }
        RewardedShowing = true;
        Post(() => RewardedDisplayed?.Invoke(adUnitId));
    }

    public void FinishRewardedLoad(bool filled)
    {
        var id = _videoId;
        if (filled)
        {
            RewardedReady = true;
            Post(() => RewardedLoaded?.Invoke(id));
        }
        else Post(() => RewardedLoadFailed?.Invoke(id, 204));
    }

    /// <summary>The video on screen reaches its end: the reward is earned.</summary>
    public void EarnReward()
    {
        var id = _videoId;
        Post(() => RewardReceived?.Invoke(id, "coins", 1));
    }

    /// <summary>The player closes the video on screen.</summary>
    public void CloseRewarded()
    {
        RewardedShowing = false;
        var id = _videoId;
        Post(() => RewardedHidden?.Invoke(id));
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Note(BannerId = adUnitId);
        BannerPosition = position;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => BannerColor = color;

    public void ShowBanner(string adUnitId) => BannerVisible = true;

    public void HideBanner(string adUnitId) => BannerVisible = false;

    private void Note(string id)
    {
        if (!AdUnitIds.Contains(id)) AdUnitIds.Add(id);
    }

    private void Post(Action report) => _dispatcher.Post(report);
}
