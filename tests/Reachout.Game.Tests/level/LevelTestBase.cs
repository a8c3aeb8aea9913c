using Reachout.Engine.Audio;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>
/// A fresh process with the long-lived objects, small catalogues, the fixture levels and the real
/// gameplay scene; <see cref="StartLevel"/> opens "Mode1" on a level with saved values set.
/// </summary>
public abstract class LevelTestBase : GameTestBase
{
    protected LevelTestBase(int levels = 5, Action<LevelManager>? customize = null)
    {
        World.Localization.LoadFile(Path.Combine(ContentPaths.Root, "lang", "en.json"));
        World.Localization.SetCurrentLanguage("en");
        FixtureLevels.Register(World, levels, customize);
        Mode1Scene.Register(World);
        PopUpLayouts.RegisterMissing(World);
        AddDatacontroller(TestCatalogues.With(levels, 3));
        World.Build(() =>
        {
            var music = new GameObject("MusicController").AddComponent<MusicController>();
            music.bgsCl = [Track("menu"), Track("gameplay"), Track("intro")];
            new GameObject("AdsController").AddComponent<AdsController>();
        });
        ((ScriptedAdMediation)World.Services.Ads).RewardedReady = true;
    }

    protected SaveData Save => Datacontroller.instance!.saveData;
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

    /// <summary>Index of the background track the music channel plays.</summary>
    protected int BackgroundTrack => Array.IndexOf(Music.bgsCl, Music.music.Clip);

    /// <summary>Haptic pulses given so far.</summary>
    protected int Pulses => ((CountingHaptics)World.Device.Haptics).MediumImpactCount;

    private static AudioClip Track(string name) => new(name, 8000, new float[80]);
}
