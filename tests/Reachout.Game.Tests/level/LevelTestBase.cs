using Xunit;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.Tests.level;

/// <summary>
/// A fresh process with the long-lived objects, small catalogues, the fixture levels and the real
/// gameplay scene; <see cref="StartLevel"/> opens "Mode1" on a level with saved values set.
/// </summary>
public abstract class LevelTestBase : IDisposable
{
    protected LevelTestBase(int levels = 5, Action<LevelManager>? customize = null)
    {
        ResetProcess();
        Host = new HeadlessHost(540, 960);
        World.Localization.LoadFile(Path.Combine(ContentPaths.Root, "lang", "en.json"));
        World.Localization.SetCurrentLanguage("en");
        FixtureLevels.Register(World, levels, customize);
        Mode1Scene.Register(World);
        PopUpLayouts.RegisterMissing(World);
        World.Build(() =>
        {
            var data = new GameObject("Datacontroller").AddComponent<Datacontroller>();
            var catalogues = TestCatalogues.With(levels, 3);
            data.levelData = catalogues.levelData;
            data.dataSkin = catalogues.dataSkin;
            data.giftData = catalogues.giftData;
            new GameObject("MusicController").AddComponent<MusicController>();
            new GameObject("AdsController").AddComponent<AdsController>();
        });
    }

    protected HeadlessHost Host { get; }
    protected World World => Host.World;
    protected SaveData Save => Datacontroller.instance.saveData;
    protected GameController Game => GameController.instance!;
    protected LevelManager Level => LevelManager.instance!;
    protected CharController Character => Level.charController!;
    protected MusicController Music => MusicController.instance!;
    protected AdsController Ads => AdsController.instance!;
    protected Camera MainCamera => Camera.Main!;

    /// <summary>Opens the gameplay scene on a level and runs its first frame.</summary>
    protected void StartLevel(int currentLevel, Action<SaveData>? setup = null)
    {
        Save.currentLevel = currentLevel;
        setup?.Invoke(Save);
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frame();
    }

    /// <summary>Steps frames until the condition holds; returns the game seconds it took.</summary>
    protected float SecondsUntil(Func<bool> condition, float maxSeconds = 10)
    {
        var start = World.Time.Time;
        Assert.True(Host.RunUntil(condition, maxSeconds), "condition not reached in time");
        return World.Time.Time - start;
    }

    protected static IReadOnlyList<string> Events => EventController.sent;

    private static void ResetProcess()
    {
        DataParam.ResetForTests();
        Datacontroller.ResetForTests();
        CatalogueSet.ResetForTests();
        GameController.instance = null;
        GameController.countShowHelp = 0;
        LevelManager.instance = null;
        MusicController.instance = null;
        AdsController.instance = null!;
        MenuController.instance = null!;
        MenuController.stateUI = 0;
        FixedJoystick.instance = null;
        HandControl.instance = null;
        EventController.sent.Clear();
    }

    public void Dispose()
    {
        ResetProcess();
        GC.SuppressFinalize(this);
    }
}
