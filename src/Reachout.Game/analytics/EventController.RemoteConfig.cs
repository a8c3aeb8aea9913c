using System.Collections;
using System.Globalization;
using Reachout.Engine.Json;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;
using Reachout.Game.state;

namespace Reachout.Game.analytics;

// Start-up of the analytics platform and the remote configuration, once per run.
public sealed partial class EventController
{
    private static readonly CultureInfo NumberCulture = CultureInfo.GetCultureInfo("en-us");
    private static bool _startedThisRun;

    /// <summary>The platform's default app; set when its dependencies are available.</summary>
    public AnalyticsApp? app;

    /// <summary>
    /// The five parameters in their fixed order: least seconds between interstitials, the shop
    /// button switch, the native-ads test text, an unused entry, the run-time no-network warning.
    /// Keys and defaults come from the settings.
    /// </summary>
    public RemoteDefaultInfo[] remoteDefault = [];

    // Kept from the first frame: the fetch may end after this component's scene is gone.
    private World? _world;

    private World RunWorld => _world ??= GameObject.World;

    private IAnalyticsPlatform Platform => RunWorld.Services.AnalyticsPlatform;

    private MainThreadDispatcher Dispatcher => RunWorld.Dispatcher;

    protected override void Start()
    {
        // A scene brought back later must not start the platform a second time.
        if (_startedThisRun) return;
        _startedThisRun = true;
        _world = GameObject.World;
        if (remoteDefault is not { Length: > 0 }) remoteDefault = ServiceSettings.Shipped.RemoteDefaults;
        var platform = Platform;
        platform.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(Dispatcher, check =>
        {
#pragma warning disable RS0030 // the check has completed here: reading its result does not block
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
#pragma warning restore RS0030
            if (status != DependencyStatus.Available)
            {
                Error($"Could not resolve all analytics dependencies: {status}");
                return;
            }
            app = platform.DefaultApp;
            InitRemoteConfig();
            analyticsInitDone = true;
            if (this.IsAlive()) StartCoroutine(GetIDToken());
        });
    }

    /// <summary>Declares the defaults, then fetches once they are in place.</summary>
    public void InitRemoteConfig()
    {
        var defaults = new Dictionary<string, string>();
        foreach (var entry in remoteDefault ?? [])
            if (entry is { key: { Length: > 0 } key }) defaults.TryAdd(key, entry.value ?? "");
        Platform.DefaultInstance.SetDefaultsAsync(defaults).ContinueWithOnMainThread(Dispatcher, _ => FetchDataAsync());
    }

    /// <summary>Fetches with no cache (an earlier answer is never taken); <see cref="FetchComplete"/> follows on the main thread.</summary>
    public Task FetchDataAsync()
    {
        var fetchTask = Platform.DefaultInstance.FetchAsync(TimeSpan.Zero);
        fetchTask.ContinueWithOnMainThread(Dispatcher, FetchComplete);
        return fetchTask;
    }

    /// <summary>Reports how the fetch went, then copies the five values into the runtime parameters.</summary>
    public void FetchComplete(Task fetchTask)
    {
        var config = Platform.DefaultInstance;
        var info = config.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                config.FetchAndActivateAsync().ContinueWith(t => _ = t.Exception, TaskScheduler.Default);
                Error("======= fetch success:" + ValueText(config, 0));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Error("======= fetch fail");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Error("======= fetch error");
                break;
            case LastFetchStatus.Pending:
                Error("======= fetch peding");
                break;
        }
        if (fetchTask.IsCanceled) Error("======= fetch cancel");
        else if (fetchTask.IsFaulted)
        {
            _ = fetchTask.Exception;
            Error("======= fetch fault");
        }
        else if (fetchTask.IsCompleted) Error("======= fetch complete:" + ValueText(config, 0));

        StoreValues(app is null ? config : Platform.GetInstance(app));
        DataParam.loadUIDone = true;
    }

    /// <summary>Asks for the installation's token and waits for it; the token is neither kept nor logged.</summary>
    public IEnumerator GetIDToken()
    {
        var token = Platform.GetInstanceTokenAsync();
        while (!token.IsCompleted) yield return WaitForEndOfFrame.Instance;
        _ = token.Exception;
    }

    // A parameter whose entry is missing, has no key or shares its key with another keeps its initial value.
    private void StoreValues(IRemoteConfig config)
    {
        if (Readable(0) is { } delayKey)
        {
            var text = config.GetValue(delayKey).StringValue;
            if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, NumberCulture, out var seconds) && float.IsFinite(seconds))
                DataParam.timeDelayShowAds = seconds;
            else Error($"remote value of \"{delayKey}\" is not a number: \"{JsonCheck.Excerpt(text)}\"; the interval stays {DataParam.timeDelayShowAds} s");
        }
        if (Readable(1) is { } shopKey) DataParam.displayBtnShop = config.GetValue(shopKey).StringValue == "0";
        if (Readable(2) is { } nativeKey) DataParam.test_native_ads = config.GetValue(nativeKey).StringValue;
        if (Readable(3) is { } unusedKey) _ = config.GetValue(unusedKey).StringValue;
        if (Readable(4) is { } warningKey) DataParam.warningInternetRunTime = config.GetValue(warningKey).StringValue != "0";
    }

    private string? Readable(int position)
    {
        var entries = remoteDefault ?? [];
        if (position >= entries.Length || entries[position] is not { key: { Length: > 0 } key }) return null;
        for (var i = 0; i < entries.Length; i++)
            if (i != position && entries[i]?.key == key) return null;
        return key;
    }

    private string ValueText(IRemoteConfig config, int position) =>
        Readable(position) is { } key ? config.GetValue(key).StringValue : "";

    private void Error(string line) => RunWorld.Log.Error(line);
}
