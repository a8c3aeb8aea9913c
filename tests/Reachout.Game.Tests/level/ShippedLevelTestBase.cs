using System.Globalization;
using Reachout.Engine.Audio;
using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;

namespace Reachout.Game.Tests.level;

/// <summary>
/// One game process over the shipped levels and catalogues, stepped at a coarse frame (1/30 s),
/// whose levels the bot plays one after another through the gameplay scene.
/// </summary>
public abstract class ShippedLevelTestBase : GameTestBase
{
    protected const float Frame = 1f / 30f;

    protected ShippedLevelTestBase()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Host.FrameTime = Frame;
        World.Localization.LoadFile(Path.Combine(ContentPaths.Root, "lang", "en.json"));
        World.Localization.SetCurrentLanguage("en");
        LevelResources.Register(World.Resources);
        Mode1Scene.Register(World);
        PopUpLayouts.RegisterMissing(World);
        AddDatacontroller();
        World.Build(() =>
        {
            var music = new GameObject("MusicController").AddComponent<MusicController>();
            music.bgsCl = [Track("menu"), Track("gameplay"), Track("intro")];
            new GameObject("AdsController").AddComponent<AdsController>();
        });
        // The intro and rating popups would cover the level; a returning player has seen both.
        Save.showIntro = true;
        Save.rated = true;
    }

    protected SaveData Save => Datacontroller.instance!.saveData;

    /// <summary>The shipped level files, level1.json first.</summary>
    protected static IReadOnlyList<LevelFile> ShippedLevels()
    {
        var count = Directory.GetFiles(ContentPaths.Levels, "level*.json").Length;
        return Enumerable.Range(1, count)
            .Select(n => LevelFileReader.ReadFile(Path.Combine(ContentPaths.Levels, $"level{n}.json")))
            .ToList();
    }

    /// <summary>Opens the gameplay scene on the level with this number and runs its first frame.</summary>
    protected void Open(int number)
    {
        Save.currentLevel = number - 1;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frame();
    }

    /// <summary>Lets the bot play the open level to its end.</summary>
    protected BotReport Play(LevelBot bot)
    {
        while (!bot.Done)
        {
            bot.Step(Frame);
            Host.Frame();
        }
        return bot.Report;
    }

    private static AudioClip Track(string name) => new(name, 8000, new float[80]);
}
