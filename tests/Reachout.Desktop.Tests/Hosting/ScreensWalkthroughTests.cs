/*
 * Drives the game inside the test process with a script that is handed to the painter and does one
 * step at a time. The script is a numbered list of stages: each waits for its scene or a delay,
 * takes its screenshot or tap, and moves on by one. It leaves the running host by throwing
 * WalkthroughDone, both at the end and when it gives up, so Finished tells the two apart. Only
 * after the host is closed does the test check Finished and then the saved screenshots.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game;
using Reachout.Game.autoplay;
using Reachout.Game.boot;
using Reachout.Game.content;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;
using Xunit.Abstractions;

namespace Reachout.Desktop.Tests.Hosting;

/// <summary>
/// Plays the game in a real window from the first scene to the next level: loading, menu, level
/// select, tap to play, level 1 won by the level bot's finger along its hint (real pointer input
/// through the joystick), the result panel, next, and a loss panel on level 2, saving a screenshot
/// of each screen (into REACHOUT_SCREENS_DIR when set).
/// </summary>
public sealed class ScreensWalkthroughTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Seconds of real time for the whole walk. It is checked in Step, so a frame that never ends
    /// is not cut short by it.
    /// </summary>
    private const float RealTimeLimit = 90f;
    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-walk-").FullName;
    private readonly string _shots;
    private readonly List<string> _log = new();

    public ScreensWalkthroughTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        // Screenshots in the default place go with the temporary folder in Dispose; those in a
        // folder named by the variable stay.
        _shots = Environment.GetEnvironmentVariable("REACHOUT_SCREENS_DIR") is { Length: > 0 } dir ? dir : Path.Combine(_folder, "shots");
        Directory.CreateDirectory(_shots);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Called directly because on Unix .NET's own SetEnvironmentVariable does not change the
    /// environment that native libraries read. A last argument of 1 replaces a value already there.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [SkippableFact]
    public void The_game_runs_from_the_first_scene_through_level_1_to_the_next_level()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        // raylib reads the display from the process's own environment.
        setenv("DISPLAY", _display.Name!, 1);
        var world = new World();
        var script = new Walkthrough(_shots, _log);
        using (var host = new DesktopHost(world, DesktopOptions.Parse(["--data-dir", _folder])))
        {
            // WalkthroughDone is the script's normal way out of Run and is swallowed here; any
            // other exception still fails the test.
            try
            {
                host.Run(() =>
                {
                    GameBoot.Install(world, new BootOptions { DataDir = _folder });
                    world.Scenes.LoadNow(GameBoot.FirstScene);
                }, fonts => new WalkthroughPainter(new FramePainter(fonts), script.Step));
            }
            catch (WalkthroughDone)
            {
            }
            finally
            {
                // Done in the finally block so that the log is also written out when the game
                // throws.
                foreach (var line in world.Log.Recent) _log.Add("log: " + line);
                foreach (var line in _log) _output.WriteLine(line);
            }
        }
        Assert.True(script.Finished, "the walkthrough stopped at: " + script.Stage + "\n" + string.Join("\n", _log));

        foreach (var name in Walkthrough.Shots)
        {
            var png = PngImage.Load(Path.Combine(_shots, name + ".png"));
            Assert.True(DistinctColours(png) > 500, $"{name}: the frame is nearly blank");
        }
        // The point tested below is the middle of a 540 by 960 frame.
        var menu = PngImage.Load(Path.Combine(_shots, "2-menu.png"));
        var (r, g, b) = menu.At(270, 480);
        Assert.True(g > r + 40 && g > b, $"the tap-to-play button is not green in the menu ({r}, {g}, {b})");
    }

    private static int DistinctColours(PngImage png)
    {
        // One pixel in nine is enough to tell a drawn frame from a blank one.
        var seen = new HashSet<int>();
        for (var y = 0; y < png.Height; y += 3)
            for (var x = 0; x < png.Width; x += 3)
            {
                var (r, g, b) = png.At(x, y);
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }

    /// <summary>The steps of the walk, one check per drawn frame.</summary>
    private sealed class Walkthrough
    {
        /// <summary>
        /// The test loads a picture for each of these names, so they must match the names given to
        /// Shot in Step.
        /// </summary>
        public static readonly string[] Shots = ["1-loading", "2-menu", "3-levels", "4-level1", "5-result-win", "6-level2", "7-result-lose", "8-gift"];

        private readonly string _shots;
        private readonly List<string> _log;
        private DateTime _start;
        /// <summary>
        /// Number of the case in Step that is waiting now. It only grows, by one in Next, so the
        /// cases must stay numbered without gaps.
        /// </summary>
        private int _stage;
        private float _stageStart;
        private LevelBot? _bot;

        public Walkthrough(string shots, List<string> log)
        {
            _shots = shots;
            _log = log;
        }

        public bool Finished { get; private set; }

        /// <summary>
        /// The bot's report is added only when it finished without winning, since that is when the
        /// stage number alone does not explain the stop.
        /// </summary>
        public string Stage => $"stage {_stage}" + (_bot is { Done: true, Report.Outcome: not BotOutcome.Won } ? $"; level 1 not won: {_bot.Report}" : "");

        /// <summary>
        /// Real seconds since the first Step; before that _start is unset and the value means
        /// nothing.
        /// </summary>
        private float Now => (float)(DateTime.UtcNow - _start).TotalSeconds;

        private float InStage => Now - _stageStart;

        /// <summary>
        /// Starts the next stage's clock as well, so InStage counts from the moment the previous
        /// stage was done.
        /// </summary>
        private void Next(string note)
        {
            _log.Add($"{Now,6:0.00} s: {note}");
            _stage++;
            _stageStart = Now;
        }

        private void Shot(string name) => Screenshot.Save(Path.Combine(_shots, name + ".png"));

        public void Step(World world)
        {
            // The clock starts at the first step, so time spent opening the window does not count
            // towards the limit.
            if (_start == default) _start = DateTime.UtcNow;
            _world = world;
            var scene = world.Scenes.ActiveSceneName;
            // Going to the next level opens the gameplay scene again under the same name, so there
            // a different GameController is what marks a new scene.
            if (scene != _scene || world.Scenes.ActiveSceneName == Mode1Scene.Name && GameController.instance != _game)
            {
                _scene = scene;
                _game = GameController.instance;
                _sceneStart = Now;
                _sceneTime = 0;
            }
            _sceneTime += world.Time.DeltaTime;
            // Giving up leaves Finished false, and the test then reports the stage reached.
            if (Now > RealTimeLimit) throw new WalkthroughDone();
            // A tap takes two steps: Tap presses, and the next step releases at the same point and
            // does nothing else. The game thus gets a frame with the pointer down, and no stage
            // can act before the tap is complete.
            if (_pendingRelease is { } at)
            {
                world.Pointer.Release(at);
                _pendingRelease = null;
                return;
            }
            // A stage whose condition does not hold matches no case; the step then does nothing
            // and the stage is tried again at the next one.
            switch (_stage)
            {
                case 0 when scene == LoadingScene.Name && InScene > 0.3f:
                    Shot("1-loading");
                    Next("loading screen shown");
                    break;
                case 1 when scene == MenuScene.Name && InScene > 0.5f:
                    Shot("2-menu");
                    Tap(world, "BtnSelectLevel");
                    Next("menu shown; level select opened");
                    break;
                case 2 when InStage > 0.5f:
                    Shot("3-levels");
                    Tap(world, "BtnBack");
                    Next("level select shown and closed");
                    break;
                case 3 when InStage > 0.2f:
                    Tap(world, "BtnTaptoplay");
                    Next("tap to play");
                    break;
                case 4 when scene == Mode1Scene.Name && InScene > 0.5f:
                    Shot("4-level1");
                    // Made once and kept, because the next stage moves the same bot on in each
                    // step until it is done.
                    _bot = LevelBot.ForLevel(world, LevelFileReader.ReadFile(Path.Combine(ContentPaths.Levels, "level1.json")));
                    Next("level 1 shown; the finger follows its hint");
                    break;
                case 5:
                    _bot!.Step(world.Time.DeltaTime);
                    if (!_bot.Done) break;
                    // A level that was not won ends the walk at once instead of waiting for the
                    // time limit.
                    if (_bot.Report.Outcome != BotOutcome.Won) throw new WalkthroughDone();
                    Next($"level 1 won by the finger ({_bot.Touches} touch, {_bot.Report.Seconds:0.0} s)");
                    break;
                case 6 when GameController.instance is { } game && game.CheckResultPanel():
                    Next("result panel opened");
                    break;
                case 7 when InStage > 1.1f:
                    Shot("5-result-win");
                    // Remembered before the tap, so that stage 8 can tell the new level's
                    // controller from the one being left.
                    _leftGame = GameController.instance;
                    Tap(world, "BtnNext");
                    Next("win panel shown; next");
                    break;
                // The scene's name is the same on both levels, so the new controller and the saved
                // level number must confirm the change. Level 2 has number 1 here.
                case 8 when scene == Mode1Scene.Name && GameController.instance != _leftGame && Datacontroller.instance!.saveData.currentLevel == 1 && InScene > 0.5f:
                    Shot("6-level2");
                    // The loss panel is opened by a direct call, so no level has to be lost for
                    // it.
                    GameController.instance!.ShowResultPanel("LoseAnim");
                    Next("level 2 shown; loss panel opened");
                    break;
                case 9 when InStage > 1.1f:
                    Shot("7-result-lose");
                    // Set before the call, so that the panel opens with this count in place and
                    // the gift popup comes over it.
                    Datacontroller.instance!.saveData.totalTakeGift = 5;
                    GameController.instance!.ShowResultPanel("LoseAnim");
                    Next("loss panel shown; gift popup opened over it");
                    break;
                case 10 when InStage > 0.7f:
                    Shot("8-gift");
                    Next("gift popup shown");
                    // Must come before the throw, or a complete walk would count as one that
                    // stopped.
                    Finished = true;
                    throw new WalkthroughDone();
            }
        }

        /// <summary>
        /// Where the pointer is held down, or null when no tap is under way.
        /// </summary>
        private Vector2? _pendingRelease;
        private World? _world;
        private string _scene = "";
        private GameController? _game;
        private float _sceneStart;
        private GameController? _leftGame;

        /// <summary>Seconds since the scene on show was opened (a reloaded gameplay scene counts as new).</summary>
        // Game time in the scene: a slow machine's first frames must not start the finger before the level takes it.
        private float InScene => Math.Min(Now - _sceneStart, _sceneTime);
        /// <summary>
        /// Sum of the frame times since the scene opened. InScene takes the smaller of this and
        /// real time: after 2 real seconds but 0.3 s of game time it gives 0.3, and stage 4 goes on
        /// waiting.
        /// </summary>
        private float _sceneTime;

        /// <summary>The engine's recent log lines (its output is off while the game runs).</summary>
        public IReadOnlyCollection<string> EngineLog => _world?.Log.Recent ?? Array.Empty<string>();

        /// <summary>
        /// Presses the middle of the named object and leaves the release to the next Step. Use it
        /// once in a step, since a second call would overwrite the point still to be released. It
        /// throws when no such object is found, which ends the walk with the name in the message.
        /// </summary>
        private void Tap(World world, string name)
        {
            var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no shown \"{name}\" to tap");
            var r = ((RectTransform)go.Transform).ScreenRect;
            var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            world.Pointer.Press(at);
            _pendingRelease = at;
        }
    }
}
