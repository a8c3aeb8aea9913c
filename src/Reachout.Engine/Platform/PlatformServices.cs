using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Platform.Analytics;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Engine.Platform.Web;

namespace Reachout.Engine.Platform;

/// <summary>
/// The outside services one world talks to. A world starts with quiet stand-ins kept in memory
/// (no ad ever fills, events are only recorded, the remote configuration answers nothing); the
/// desktop host puts the local stand-ins in their place, tests the scripted ones they drive.
/// </summary>
public sealed class PlatformServices
{
    public PlatformServices(MainThreadDispatcher dispatcher)
    {
        Ads = new ScriptedAdMediation(dispatcher);
        AppOpenAds = new ScriptedAppOpenAds(dispatcher);
        Analytics = new LocalAnalytics();
        Attribution = new LocalAttribution(new EventSink(), dispatcher);
        AnalyticsPlatform = new LocalAnalyticsPlatform(new ScriptedRemoteConfig(dispatcher));
        Http = new ScriptedHttpRequests(dispatcher);
        Urls = new RecordingUrlOpener();
    }

    public IAdMediation Ads { get; set; }

    public IAppOpenAds AppOpenAds { get; set; }

    public IAnalytics Analytics { get; set; }

    public IAttribution Attribution { get; set; }

    /// <summary>The analytics platform's dependency check, remote configuration and instance id.</summary>
    public IAnalyticsPlatform AnalyticsPlatform { get; set; }

    public IHttpRequests Http { get; set; }

    public IUrlOpener Urls { get; set; }

    /// <summary>Calendar time, for rules such as the least time between interstitials.</summary>
    public IWallClock Clock { get; set; } = new SystemWallClock();
}
