using Reachout.Engine.Scene;

namespace Reachout.Game.ads;

/// <summary>Ad orchestration. (Its own issue completes the mediation, pacing and rewards.)</summary>
public class AdsController : Behaviour
{
    public static AdsController? instance;

    /// <summary>Whether a rewarded video is ready to show now.</summary>
    public bool VideoReady { get; set; } = true;

    public bool BannerShown { get; private set; }

    /// <summary>Placement name of the last video shown.</summary>
    public string? nameEventVideo;
    public Action? acreward;

    protected override void Awake()
    {
        if (instance != null) { DestroyImmediate(GameObject); return; }
        instance = this;
        GameObject.DontDestroyOnLoad();
    }

    public void ShowBanner() => BannerShown = true;
    public void HideBanner() => BannerShown = false;
    public void HideNativeAds() { }

    /// <summary>Interstitials asked for through the pacing rule.</summary>
    public int InterRequests { get; private set; }

    public void ShowInter() => InterRequests++;

    /// <summary>App-open ads asked for.</summary>
    public int AppOpenRequests { get; private set; }

    /// <summary>Shows the app-open ad when one is loaded and the player has started the game before.</summary>
    public void ShowAdIfAvailable() => AppOpenRequests++;

    /// <summary>Shows a rewarded video when one is ready and pays <paramref name="_ac"/> once it is earned; otherwise only asks for one.</summary>
    public void ShowVideo(Action _ac, string name)
    {
        if (!VideoReady) return;
        acreward = _ac;
        nameEventVideo = name;
    }

    /// <summary>The shown video reported its reward and closed.</summary>
    public void CompleteVideo()
    {
        var reward = acreward;
        acreward = null;
        reward?.Invoke();
    }
}
