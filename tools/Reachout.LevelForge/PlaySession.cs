using System.Globalization;
using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.autoplay;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.LevelForge;

/// <summary>
/// One game process on the headless host, with the shipped catalogues, that plays any level held in
/// memory through the real gameplay scene with the level bot, at a coarse frame (1/30 s). Each play
/// reports the bot's outcome and the arm's peak piece and bend counts.
/// </summary>
public sealed class PlaySession : IDisposable
{
    public const float Frame = 1f / 30f;

    // A level number with no tutorial, intro or rating of its own: what is played is the file alone.
    private const int PlayedIndex = 4;

    private readonly HeadlessHost _host;
    private readonly string _storeFolder;
    private LevelFile? _level;

    public PlaySession()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _storeFolder = Path.Combine(Path.GetTempPath(), "reachout-forge", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_storeFolder);
        _host = new HeadlessHost { FrameTime = Frame };
        var world = _host.World;
        world.Store = new KeyValueStore(Path.Combine(_storeFolder, KeyValueStore.FileName));
        world.Localization.LoadFile(Path.Combine(ContentPaths.Root, "lang", "en.json"));
        world.Localization.SetCurrentLanguage("en");
        world.Resources.RegisterPrefix(LevelResources.Prefix, _ => _level is { } level ? () => LevelBuilder.Build(level) : null);
        Mode1Scene.Register(world);
        PopUpLayouts.RegisterMissing(world);
        world.Build(() =>
        {
            new GameObject("Datacontroller").AddComponent<Datacontroller>();
            var music = new GameObject("MusicController").AddComponent<MusicController>();
            music.bgsCl = [Silence("menu"), Silence("gameplay"), Silence("intro")];
            new GameObject("AdsController").AddComponent<AdsController>();
        });
        var save = Datacontroller.instance!.saveData;
        save.showIntro = save.showIntro2 = save.showIntro3 = true;
        save.rated = true;
        save.tut = 3;
    }

    public World World => _host.World;

    /// <summary>Plays the level along the path, the bot starting after the delay; hazards move meanwhile.</summary>
    public PlayReport Play(LevelFile level, IReadOnlyList<HintPoint> path, float startDelay = 0f)
    {
        Open(level);
        for (var t = 0f; t < startDelay - 1e-4f; t += Frame) _host.Frame();
        var bot = new LevelBot(World, path);
        var peakPieces = 0;
        var peakBends = 0;
        while (!bot.Done)
        {
            bot.Step(Frame);
            _host.Frame();
            if ((HandControl.instance.IsAlive() ? HandControl.instance._ropeEntity : null).IsAlive(out var rope) && !DataParam.isDrag)
            {
                peakPieces = Math.Max(peakPieces, rope.Path?.PieceCount ?? 0);
                peakBends = Math.Max(peakBends, rope.Path?.BendCount ?? 0);
            }
        }
        return new PlayReport(bot.Report, peakPieces, peakBends, bot.Touches);
    }

    /// <summary>Lets the bot play the open level to its end.</summary>
    public BotReport Drive(LevelBot bot)
    {
        while (!bot.Done)
        {
            bot.Step(Frame);
            _host.Frame();
        }
        return bot.Report;
    }

    /// <summary>Opens the gameplay scene on the level and runs its first frame.</summary>
    public void Open(LevelFile level)
    {
        _level = level;
        Datacontroller.instance!.saveData.currentLevel = PlayedIndex;
        World.Scenes.LoadNow(Mode1Scene.Name);
        _host.Frame();
    }

    /// <summary>Steps the open level for a while with no finger.</summary>
    public void Run(float seconds) => _host.RunFor(seconds);

    private static AudioClip Silence(string name) => new(name, 8000, new float[80]);

    public void Dispose()
    {
        try { Directory.Delete(_storeFolder, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>What one play showed: the bot's report and the arm's peak piece and bend counts while steered.</summary>
public readonly record struct PlayReport(BotReport Bot, int PeakPieces, int PeakBends, int Touches)
{
    public BotOutcome Outcome => Bot.Outcome;
    public bool Won => Bot.Outcome == BotOutcome.Won;
}
