using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Platform.Analytics;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Scene;

namespace Reachout.Game;

/// <summary>
/// Puts the desktop's stand-ins for the outside services into a world: the house-ad network,
/// events written as JSON lines to the data folder, the remote configuration read from the
/// address in the settings, the machine's network, HTTP (files of the content folder too) and browser.
/// </summary>
public static class LocalServices
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";
    public const string RemoteValuesFile = "remote-config-active.json";

    public static void Install(World world, ServiceSettings settings, string dataFolder)
    {
        foreach (var problem in settings.Problems) world.Log.Warning("settings: " + problem);
        var runId = Guid.NewGuid().ToString("N");
        var clock = new SystemWallClock();
        var network = new LocalAdNetwork(world, new LocalAdNetworkOptions
        {
            FillRate = settings.FillRate,
            LoadSeconds = settings.LoadSeconds,
            InitializeSeconds = settings.InitializeSeconds,
            InterstitialSeconds = settings.InterstitialSeconds,
            RewardedSeconds = settings.RewardedSeconds,
            AppOpenSeconds = settings.AppOpenSeconds,
            Seed = settings.AdSeed,
        });
        var remote = new LocalRemoteConfig(new LocalRemoteConfigOptions
        {
            Address = ResolveAddress(settings.RemoteConfigAddress),
            FetchTimeout = TimeSpan.FromSeconds(settings.FetchTimeoutSeconds),
            MinimumFetchInterval = TimeSpan.FromSeconds(settings.MinimumFetchIntervalSeconds),
            ActivatedValuesPath = Path.Combine(dataFolder, RemoteValuesFile),
        }, world.Log, world.Dispatcher, clock);
        world.Services = new PlatformServices(world.Dispatcher)
        {
            Ads = network,
            AppOpenAds = new LocalAppOpenAds(network, world.Dispatcher),
            Analytics = new LocalAnalytics(new EventSink(Path.Combine(dataFolder, AnalyticsFile), clock, world.Log, runId)),
            Attribution = new LocalAttribution(new EventSink(Path.Combine(dataFolder, AttributionFile), clock, world.Log, runId), world.Dispatcher, world.Log),
            AnalyticsPlatform = new LocalAnalyticsPlatform(remote, DependencyStatusFrom(settings.Dependencies, world)),
            // Files of the content folder (the shipped more-games list) are served like web answers.
            Http = new FolderHttpRequests(ContentPaths.Root, new SystemHttpRequests(world.Dispatcher, TimeSpan.FromSeconds(settings.HttpTimeoutSeconds)), world.Dispatcher),
            Urls = new SystemUrlOpener(world.Log),
            Clock = clock,
        };
        world.Device.NetworkStatus = new SystemNetworkStatus { ForceOffline = settings.ForceOffline };
        world.Device.ApplicationIdentifier = settings.AppIdentifier;
    }

    /// <summary>An http(s) address stays as it is; anything else is a file under the content folder.</summary>
    public static string ResolveAddress(string address)
    {
        if (WebAddress.TryParse(address, out _)) return address;
        if (string.IsNullOrWhiteSpace(address)) return Path.Combine(ContentPaths.Root, "config", "remote-config.json");
        return Path.IsPathRooted(address) ? address : Path.Combine(ContentPaths.Root, address);
    }

    private static DependencyStatus DependencyStatusFrom(string text, World world)
    {
        foreach (var status in Enum.GetValues<DependencyStatus>())
            if (string.Equals(status.ToString(), text.Replace("_", ""), StringComparison.OrdinalIgnoreCase)) return status;
        world.Log.Warning($"settings: remoteConfig.dependencies \"{text}\" is not a known status; \"available\" is used");
        return DependencyStatus.Available;
    }
}
