using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The desktop's stand-in ad network. Loads take <see cref="LocalAdNetworkOptions.LoadSeconds"/> of
/// real time and fill at the configured rate. Interstitials and rewarded videos are full-screen
/// house ads with a countdown and a close button; a rewarded video reports its reward only when
/// its countdown ends, so closing it early forfeits the reward. The banner is a strip at the
/// bottom centre. Every report reaches the game through the dispatcher.
/// </summary>
public sealed partial class LocalAdNetwork : IAdMediation
{
    private readonly World _world;
    private readonly LocalAdNetworkOptions _options;
    private readonly Random _random;
    private readonly List<(double Due, Action Work)> _timers = new(16);
    private readonly Dictionary<string, bool> _interReady = new(4);
    private readonly Dictionary<string, bool> _videoReady = new(4);
    private readonly HashSet<string> _loading = new(4);
    private GameObject? _root;
    private AdPanelView? _view;
    private double _now;
    private int _nextAd;

    // The full-screen ad on screen.
    private FullScreenAdKind? _showing;
    private string _showingId = "";
    private double _remaining;
    private bool _rewardReported;
    private Action? _closeAppOpen;
    private Func<bool>? _backKey;
    private bool _bannerWanted;

    public LocalAdNetwork(World world, LocalAdNetworkOptions options)
    {
        _world = world;
        _options = options;
        _random = new Random(options.Seed);
        _nextAd = options.Seed;
    }

    /// <summary>The kind of full-screen ad on screen, or null.</summary>
    public FullScreenAdKind? Showing => _showing;

    /// <summary>The countdown line of the full-screen ad ("Reward in 7 s").</summary>
    public string CountdownText => _view?.CountdownText ?? "";

    public bool CloseEnabled => _view?.CloseEnabled ?? false;

    public bool BannerShown => _view?.BannerShown ?? false;

    public event Action? Initialized;

    public void SetSdkKey(string sdkKey) { }

    public void SetUserId(string userId) { }

    public void Initialize()
    {
        EnsureRoot();
        // The house ads are made now, not by the first ad shown.
        _ = HouseAd.All;
        Action report = () => Initialized?.Invoke();
        After(_options.InitializeSeconds, () => Post(report));
    }

    /// <summary>Advances the network's own time; called each frame with real seconds.</summary>
    internal void Tick(float realSeconds)
    {
        _now += realSeconds;
        for (var i = 0; i < _timers.Count; i++)
        {
            if (_timers[i].Due > _now) continue;
            var work = _timers[i].Work;
            _timers.RemoveAt(i--);
            work();
        }
        if (_showing is { } kind) Count(kind, realSeconds);
    }

    /// <summary>The player presses the close button of the full-screen ad.</summary>
    public void CloseFullScreen()
    {
        if (_showing is not { } kind || !CloseAllowed(kind)) return;
        _showing = null;
        _view?.HidePanel();
        switch (kind)
        {
            case FullScreenAdKind.Interstitial: Post(UnitOf(_showingId).InterHidden); break;
            case FullScreenAdKind.Rewarded: Post(UnitOf(_showingId).VideoHidden); break;
            default:
                var closed = _closeAppOpen;
                _closeAppOpen = null;
                closed?.Invoke();
                break;
        }
    }

    internal bool TryShowAppOpen(Action onClosed)
    {
        if (_showing is not null) return false;
        _closeAppOpen = onClosed;
        Open(FullScreenAdKind.AppOpen, "");
        return true;
    }

    private void Open(FullScreenAdKind kind, string adUnitId)
    {
        EnsureRoot();
        _showing = kind;
        _showingId = adUnitId;
        _rewardReported = false;
        _remaining = kind switch
        {
            FullScreenAdKind.Interstitial => _options.InterstitialSeconds,
            FullScreenAdKind.Rewarded => _options.RewardedSeconds,
            _ => _options.AppOpenSeconds,
        };
        _view!.ShowPanel(NextHouseAd());
        Count(kind, 0);
        // The back key belongs to the ad while it covers the game: it closes it when allowed.
        _backKey ??= () =>
        {
            if (_showing is null) return false;
            CloseFullScreen();
            return true;
        };
        _world.BackButton.Unregister(_backKey);
        _world.BackButton.Register(_backKey);
    }

    private void Count(FullScreenAdKind kind, float realSeconds)
    {
        _remaining = Math.Max(0, _remaining - realSeconds);
        var left = (int)Math.Ceiling(_remaining);
        if (kind == FullScreenAdKind.Rewarded && _remaining <= 0 && !_rewardReported)
        {
            _rewardReported = true;
            PostReward(_showingId);
        }
        _view!.SetCountdown(CountdownLine(kind, _remaining > 0 ? left : 0), CloseAllowed(kind));
        if (kind == FullScreenAdKind.AppOpen && _remaining <= 0) CloseFullScreen();
    }

    private void PostReward(string id) => Post(UnitOf(id).Reward);

    // The countdown's lines are made once each (per language): the line is set every frame an ad shows.
    private string CountdownLine(FullScreenAdKind kind, int left)
    {
        var words = _world.Localization;
        var key = (kind, left, words.CurrentLanguage);
        if (_countdownLines.TryGetValue(key, out var line)) return line;
        line = kind switch
        {
            FullScreenAdKind.Rewarded when left > 0 => AdWords.Seconds(words, "ad_rewardin", "Reward in xx s  ·  closing now forfeits it", left),
            FullScreenAdKind.Rewarded => AdWords.Get(words, "ad_rewarded", "Reward earned  ·  you can close the ad"),
            FullScreenAdKind.Interstitial when left > 0 => AdWords.Seconds(words, "ad_closein", "Ad  ·  you can close it in xx s", left),
            FullScreenAdKind.AppOpen when left > 0 => AdWords.Seconds(words, "ad_continuein", "Ad  ·  the game continues in xx s", left),
            _ => AdWords.Get(words, "ad", "Ad"),
        };
        _countdownLines[key] = line;
        return line;
    }

    private readonly Dictionary<(FullScreenAdKind, int, string), string> _countdownLines = new();

    // Every countdown line of the three kinds in the current language, made with the network's
    // objects, so that the first ad of each kind counts down without making its texts.
    private void PrepareCountdownLines()
    {
        PrepareCountdownLines(FullScreenAdKind.Interstitial, _options.InterstitialSeconds);
        PrepareCountdownLines(FullScreenAdKind.Rewarded, _options.RewardedSeconds);
        PrepareCountdownLines(FullScreenAdKind.AppOpen, _options.AppOpenSeconds);
    }

    private void PrepareCountdownLines(FullScreenAdKind kind, double seconds)
    {
        for (var left = (int)Math.Min(Math.Ceiling(seconds), 120); left >= 0; left--) CountdownLine(kind, left);
    }

    // Interstitials can be closed once counted down; videos and app-open ads at any time.
    private bool CloseAllowed(FullScreenAdKind kind) => kind != FullScreenAdKind.Interstitial || _remaining <= 0;

    internal HouseAd NextHouseAd() => HouseAd.All[(int)((uint)_nextAd++ % (uint)HouseAd.All.Count)];

    private void EnsureRoot()
    {
        if (_root.IsAlive()) return;
        _world.Build(() =>
        {
            _root = new GameObject("LocalAdNetwork");
            _root.DontDestroyOnLoad();
            _root.AddComponent<AdNetworkClock>().Network = this;
        });
        _view = new AdPanelView(_root!.Transform, CloseFullScreen);
        // The banner takes the first house ad, as it did when it was made only on request.
        _view.MakeBanner(_root.Transform, NextHouseAd());
        PrepareCountdownLines();
    }

    private void After(double seconds, Action work) => _timers.Add((_now + seconds, work));

    private bool Fills() => _random.NextDouble() < _options.FillRate;

    private void Post(Action report) => _world.Dispatcher.Post(report);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        EnsureRoot();
        _view!.CreateBanner(Color.White);
        _view.SetBannerShown(_bannerWanted);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => _view?.SetBannerColor(color);

    // A show or hide asked for before the banner exists holds once it is made, as a real network's does.
    public void ShowBanner(string adUnitId) => SetBanner(true);

    public void HideBanner(string adUnitId) => SetBanner(false);

    private void SetBanner(bool shown)
    {
        _bannerWanted = shown;
        _view?.SetBannerShown(shown);
    }
}
