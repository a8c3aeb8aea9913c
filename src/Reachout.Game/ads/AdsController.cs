using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ads;

/// <summary>
/// Everything about ads: the banner, interstitials (asked for only through
/// <see cref="Datacontroller.ShowInter"/>, which paces them), rewarded videos with their reward
/// paid 0.1 s of real time after the video closes, and one app-open ad per run. Full-screen ads
/// silence the audio and freeze the time scale while shown. Lives for the whole process.
/// </summary>
public sealed partial class AdsController : Behaviour
{
    public static AdsController? instance;

    public Datacontroller? _dataController;
    public MusicController? soundController;

    /// <summary>Ad-mediation key and ad unit ids, set by the scene from the settings.</summary>
    public string appId = "";
    public string bannerIdAndroid = "";
    public string interIdAndroid = "";
    public string videoIdAndroid = "";
    public string openAdsAndroid = "";

    /// <summary>The ids in use, copied from the scene's fields on the first frame.</summary>
    public string bannerId = "";
    public string interId = "";
    public string videoId = "";
    public string openAdsId = "";

    /// <summary>The rewarded video being shown has reported its reward.</summary>
    public bool doneWatchAds;

    /// <summary>The loaded app-open ad; null when none is loaded or once it was shown.</summary>
    public IAppOpenAd? ad;

    /// <summary>The app-open ad load has finished, either way.</summary>
    public static bool checkLoadOpenAds;

    public string appIdTemp = "";

    private Color _colorBanner = Color.White;

    /// <summary>Background of the banner strip, set by the scene (else the settings).</summary>
    public Color colorBanner
    {
        get => _colorBanner;
        set
        {
            _colorBanner = value;
            _colorSet = true;
        }
    }

    public int retryAttemptVideo;
    public int retryAttemptInter;

    /// <summary>Reward of the rewarded video being shown; null otherwise.</summary>
    public Action? acreward;

    /// <summary>Placement name of the rewarded video being shown; null before the first.</summary>
    public string? nameEventVideo;

    /// <summary>Whether the banner was last asked to show (true) or hide.</summary>
    public bool BannerShown { get; private set; }

    private IAdMediation _mediation = null!;

    private World World => GameObject.World;

    private IAdMediation Mediation => _mediation ??= World.Services.Ads;

    private EngineLog Log => World.Log;

    private DateTime Now => World.Services.Clock.Now;

    protected override void Awake()
    {
        // A second controller would subscribe to every report again and count each ad twice.
        if (instance.IsAlive())
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
        TakeSettings(ServiceSettings.Shipped);
    }

    /// <summary>Fills the key, the ids and the banner colour that the scene left empty from the settings.</summary>
    public void TakeSettings(ServiceSettings settings)
    {
        if (appId.Length == 0) appId = settings.AdSdkKey;
        if (bannerIdAndroid.Length == 0) bannerIdAndroid = settings.BannerId;
        if (interIdAndroid.Length == 0) interIdAndroid = settings.InterstitialId;
        if (videoIdAndroid.Length == 0) videoIdAndroid = settings.RewardedId;
        if (openAdsAndroid.Length == 0) openAdsAndroid = settings.AppOpenId;
        if (!_colorSet) _colorBanner = settings.BannerColor;
    }

    private bool _colorSet;

    protected override void Start()
    {
        if (_dataController.IsAlive()) return;
        _dataController = Datacontroller.instance;
        soundController = MusicController.instance;
        appIdTemp = appId;
        bannerId = bannerIdAndroid;
        interId = interIdAndroid;
        videoId = videoIdAndroid;
        openAdsId = openAdsAndroid;
        Init();
        LoadOpenAd();
    }

    public void Init()
    {
        _mediation = World.Services.Ads;
        Mediation.SetSdkKey(appIdTemp);
        Mediation.SetUserId("USER_ID");
        Mediation.PrepareUnits(interId, videoId);
        Mediation.Initialize();
        Mediation.Initialized += OnSdkInitialized;
        // Listened to from the start (nothing loads before the service is ready), so the frame it
        // becomes ready in makes no handlers.
        Mediation.InterstitialLoaded += OnInterstitialLoaded;
        Mediation.InterstitialLoadFailed += OnInterstitialLoadFailed;
        Mediation.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        Mediation.InterstitialHidden += OnInterstitialHidden;
        Mediation.InterstitialDisplayed += OnInterstitialDisplayed;
        Mediation.RewardedLoaded += OnRewardedLoaded;
        Mediation.RewardedLoadFailed += OnRewardedLoadFailed;
        Mediation.RewardedDisplayFailed += OnRewardedDisplayFailed;
        Mediation.RewardedHidden += OnRewardedHidden;
        Mediation.RewardReceived += OnRewardReceived;
        Mediation.RewardedDisplayed += OnRewardedDisplayed;
    }

    private void OnSdkInitialized()
    {
        RequestInter();
        RequestVideo();
        Mediation.CreateBanner(bannerId, BannerPosition.BottomCenter);
        Mediation.SetBannerBackgroundColor(bannerId, colorBanner);
    }

    public void ShowBanner()
    {
        BannerShown = true;
        Mediation.ShowBanner(bannerId);
    }

    public void HideBanner()
    {
        BannerShown = false;
        Mediation.HideBanner(bannerId);
    }

    /// <summary>No medium-rectangle ad is made in this build.</summary>
    public void ShowNativeAds() { }

    public void HideNativeAds() { }

    private void Freeze()
    {
        if (soundController.IsAlive())
        {
            soundController.MuteAllMusic();
            soundController.MuteAllSound();
        }
        World.Time.TimeScale = 0f;
    }

    private void RestoreAudioSettings()
    {
        if (!soundController.IsAlive()) return;
        soundController.ChangeSettingMusic();
        soundController.ChangeSettingSound();
    }

    internal static void ResetForTests()
    {
        instance = null;
        checkLoadOpenAds = false;
    }
}
