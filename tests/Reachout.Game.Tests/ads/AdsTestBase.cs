using Reachout.Engine.Audio;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Platform.Analytics;
using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.Tests.audio;
using Reachout.Game.Tests.Support;

namespace Reachout.Game.Tests.ads;

/// <summary>
/// A run with the long-lived objects, scripted ad services that fill every load, a wall clock
/// that moves only when told, the analytics service ready, and the music playing on a recording
/// sound device.
/// </summary>
public abstract class AdsTestBase : GameTestBase
{
    protected readonly ScriptedAdMediation Mediation;
    protected readonly ScriptedAppOpenAds OpenAds;
    protected readonly ManualWallClock Clock = new();
    protected readonly LocalAnalytics Analytics = new();
    protected readonly LocalAttribution Attribution;
    protected readonly RecordingAudioDevice Audio;
    protected Datacontroller Data = null!;
    protected MusicController Music = null!;
    protected AdsController Ads = null!;

    protected AdsTestBase()
    {
        Mediation = new ScriptedAdMediation(World.Dispatcher) { FillLoads = true };
        OpenAds = new ScriptedAppOpenAds(World.Dispatcher);
        Attribution = new LocalAttribution(new EventSink(), World.Dispatcher);
        World.Services = new PlatformServices(World.Dispatcher)
        {
            Ads = Mediation, AppOpenAds = OpenAds, Analytics = Analytics, Attribution = Attribution, Clock = Clock,
        };
        Audio = new RecordingAudioDevice(World.Time);
        World.Audio = Audio;
    }

    /// <summary>Starts the run: records loaded, music on, ads initialised, analytics ready.</summary>
    protected void StartRun(int session = 2, bool removeAds = false)
    {
        Data = AddDatacontroller(TestCatalogues.With(5, 3));
        Data.saveData.session = session;
        Data.saveData.removeAds = removeAds;
        Music = MusicControllerBuilder.Build(MusicRig.Slot, Data);
        World.Build(() => Ads = new GameObject("AdsController").AddComponent<AdsController>());
        Host.Frame();
        Music.PlaySoundBG(true, 0);
        Mediation.ReportInitialized();
        Host.Frames(2);
        EventController.analyticsInitDone = true;
        Analytics.Sink.Clear();
        Attribution.Sink.Clear();
    }

    protected IEnumerable<string> AnalyticsNames => Analytics.Events.Select(e => e.Name);

    protected IEnumerable<string> AttributionNames => Attribution.Events.Select(e => e.Name);

    protected bool MusicMuted => Audio.Sounding.Where(s => s.Source == "music").All(s => s.Muted);

    /// <summary>Shows one interstitial (one is ready) and closes it; the next is loaded again.</summary>
    protected void WatchInterstitial()
    {
        Ads.ShowInter();
        Host.Frame();
        Mediation.CloseInterstitial();
        Host.Frames(2);
    }

    /// <summary>Shows one rewarded video, lets it report its reward or not, closes it and waits past the reward delay.</summary>
    protected void WatchVideo(Action reward, string placement, bool earned = true)
    {
        Ads.ShowVideo(reward, placement);
        Host.Frame();
        if (earned) Mediation.EarnReward();
        Host.Frame();
        Mediation.CloseRewarded();
        Host.Frame();
        Host.RunFor(0.15f);
    }
}
