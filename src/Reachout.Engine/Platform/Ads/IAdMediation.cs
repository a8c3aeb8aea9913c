using Reachout.Engine.Render;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The ad-mediation service: banner, interstitial and rewarded video by ad unit id. Every report
/// is raised on the main thread (through the world's dispatcher), never from inside a call.
/// </summary>
public interface IAdMediation
{
    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    /// <summary>Starts the service; <see cref="Initialized"/> follows once it is ready.</summary>
    void Initialize();

    event Action? Initialized;

    /// <summary>Names the ad units the game will load, before it loads them, so the service can
    /// set them up while the game starts rather than on the first load.</summary>
    void PrepareUnits(string interstitialId, string rewardedId) { }

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    /// <summary>Ad unit id.</summary>
    event Action<string>? InterstitialLoaded;

    /// <summary>Ad unit id and error code.</summary>
    event Action<string, int>? InterstitialLoadFailed;

    /// <summary>Ad unit id and error code.</summary>
    event Action<string, int>? InterstitialDisplayFailed;

    event Action<string>? InterstitialDisplayed;

    /// <summary>The interstitial was closed.</summary>
    event Action<string>? InterstitialHidden;

    void LoadRewarded(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void ShowRewarded(string adUnitId);

    event Action<string>? RewardedLoaded;

    event Action<string, int>? RewardedLoadFailed;

    event Action<string, int>? RewardedDisplayFailed;

    event Action<string>? RewardedDisplayed;

    event Action<string>? RewardedHidden;

    /// <summary>Ad unit id, reward label and amount: the viewer earned the reward.</summary>
    event Action<string, string, int>? RewardReceived;

    /// <summary>Creates the banner, hidden until <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
