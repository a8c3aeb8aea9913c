using System.Numerics;
using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.Tests.level;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>
/// A fresh process with the game's screens installed as the game installs them (first scene, menu,
/// gameplay scene, popups), fixture levels, catalogues of a given size and silent sounds; the
/// long-lived objects are made first so that they carry these catalogues. Screen 1080 x 1920, so
/// canvas units are pixels.
/// </summary>
public abstract class ScreenTestBase : IDisposable
{
    protected ScreenTestBase(int levels = 120, int skins = 3, GiftInfo[]? gifts = null)
    {
        ResetProcess();
        Host = new HeadlessHost(1080, 1920);
        World.Localization.LoadFile(Path.Combine(ContentPaths.Root, "lang", "en.json"));
        World.Localization.SetCurrentLanguage("en");
        FixtureLevels.Register(World, levels);
        ScreenLayouts.Register(World);
        Mode1Scene.Register(World);
        PopUpLayouts.RegisterMissing(World);
        var catalogues = TestCatalogues.With(levels, skins);
        World.Build(() =>
        {
            var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
            data.levelData = catalogues.levelData;
            data.dataSkin = catalogues.dataSkin;
            data.giftData = gifts is null ? catalogues.giftData : new GiftData { giftInfo = gifts };
            MusicControllerBuilder.Build(SilentSlot, data);
            new GameObject("AdsController").AddComponent<AdsController>();
        });
        // The long-lived objects start, and the ad service reports itself ready.
        Host.Frame();
        Mediation.ReportInitialized();
        Host.Frame();
    }

    protected HeadlessHost Host { get; }
    protected World World => Host.World;
    protected Datacontroller Data => Datacontroller.instance!;
    protected SaveData Save => Data.saveData;
    protected AdsController Ads => AdsController.instance!;
    protected MenuController Menu => MenuController.instance;
    protected GameController Game => GameController.instance!;
    protected string Scene => World.Scenes.ActiveSceneName;
    protected ScriptedAdMediation Mediation => (ScriptedAdMediation)World.Services.Ads;
    protected ScriptedAppOpenAds AppOpenAds => (ScriptedAppOpenAds)World.Services.AppOpenAds;

    /// <summary>The rewarded video on screen is watched to its end and closed; its reward follows 0.1 s later.</summary>
    protected void WatchVideo()
    {
        Mediation.EarnReward();
        Mediation.CloseRewarded();
        Host.RunFor(0.2f);
    }
    protected static IReadOnlyList<string> Events => EventController.sent;

    /// <summary>Opens the first scene of a run.</summary>
    protected void Boot()
    {
        World.Scenes.LoadNow(LoadingScene.Name);
        Host.Frame();
    }

    /// <summary>Steps until the named scene is active and has run a frame; returns the seconds it took.</summary>
    protected float RunToScene(string name, float maxSeconds = 5)
    {
        var start = Host.Elapsed;
        Assert.True(Host.RunUntil(() => Scene == name, maxSeconds), $"scene \"{name}\" not reached (at \"{Scene}\")");
        Host.Frame();
        return Host.Elapsed - start;
    }

    /// <summary>Opens the menu as a run reaches it: first scene, then its loading bar.</summary>
    protected void BootToMenu(Action<SaveData>? setup = null)
    {
        setup?.Invoke(Save);
        Boot();
        RunToScene(MenuScene.Name);
    }

    /// <summary>Taps the middle of a shown element, as a finger would.</summary>
    protected void Tap(GameObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"\"{element.Name}\" is not shown");
        var r = ((RectTransform)element.Transform).ScreenRect;
        Host.Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    /// <summary>The first shown object of that name.</summary>
    protected GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no shown object named \"{name}\"");

    private static AudioClip?[] SilentSlot(string field) =>
        SoundBank.Slots[field].Select(n => (AudioClip?)new AudioClip(n, SoundBank.SampleRate, new float[64])).ToArray();

    private static void ResetProcess() => GameStatics.Reset();

    public void Dispose()
    {
        ResetProcess();
        GC.SuppressFinalize(this);
    }
}
