using Reachout.Engine.Scene;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.autoplay;

/// <summary>
/// The attract mode of the gameplay scene: the bot plays the open level along its hint, popups that
/// cover the level are closed after a moment, a full-screen ad (the game's time frozen) is closed
/// with the back key once it allows, and once the result panel has been shown for a while its next
/// is pressed (the reward credited as a player's press does), or the next level opened after a loss,
/// so the show goes on.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>How long a covering popup stays before the bot closes it.</summary>
    public const float PopUpSeconds = 1f;

    /// <summary>How long the result panel is shown before the next level.</summary>
    public const float ResultSeconds = 2f;

    private LevelBot? _bot;
    private int _level;
    private float _popUp;
    private float _result;
    private bool _moved;
    private float _adShown;

    protected override void Update()
    {
        var game = GameController.instance;
        if (!game.IsAlive() || !LevelManager.instance.IsAlive()) return;
        var time = GameObject.World.Time;
        if (time.TimeScale == 0f)
        {
            // A full-screen ad holds the game: its close answers the back key once counted down.
            _adShown += time.UnscaledDeltaTime;
            if (_adShown >= PopUpSeconds)
            {
                _adShown = 0f;
                GameObject.World.BackButton.Press();
            }
            return;
        }
        _adShown = 0f;
        var dt = time.DeltaTime;
        if (game.CheckPanelActive())
        {
            _popUp += dt;
            if (_popUp >= PopUpSeconds) CloseCovering(game);
            return;
        }
        _popUp = 0f;

        if (_bot is null) return;
        if (!_bot.Done)
        {
            _bot.Step(dt);
            return;
        }

        if (_moved) return;
        if (_bot.Report.Outcome == BotOutcome.Stuck || game.CheckResultPanel()) _result += dt;
        if (_result < ResultSeconds) return;
        _moved = true;
        if (game.CheckResultPanel() && game.resultPanel!.btnNext is { ActiveSelf: true }) game.resultPanel.BtnNext();
        else game.BtnNext();
    }

    // The bot reads its level as the scene starts, so that play itself allocates nothing.
    protected override void Start()
    {
        if (Datacontroller.instance == null) return;
        _level = Save.currentLevel + 1;
        var file = Path.Combine(ContentPaths.Levels, $"level{_level}.json");
        try
        {
            _bot = LevelBot.ForLevel(GameObject.World, LevelFileReader.ReadFile(file));
        }
        catch (Exception e) when (e is LevelFormatException or IOException)
        {
            GameObject.World.Log.Error($"autoplay: {e.Message}");
            _moved = true;
        }
    }

    // Said as the scene goes, for the same reason.
    protected override void OnDestroy()
    {
        if (_bot is { Done: true }) GameObject.World.Log.Info($"autoplay level {_level}: {_bot.Report}");
    }

    private static void CloseCovering(GameController game)
    {
        if (game.introPanel.IsAlive() && game.introPanel.GameObject.ActiveSelf) game.introPanel.CloseMe();
        if (game.ratePanel.IsAlive() && game.ratePanel.GameObject.ActiveSelf) game.ratePanel.CloseMe();
        if (game.helpPanel.IsAlive() && game.helpPanel.GameObject.ActiveSelf) game.helpPanel.CloseMe();
        if (game.shopPanel.IsAlive() && game.shopPanel.GameObject.ActiveSelf) game.shopPanel.CloseMe();
        if (game.warningInternetPanel.IsAlive() && game.warningInternetPanel.GameObject.ActiveSelf) game.warningInternetPanel.CloseMe();
    }

    private static SaveData Save => Datacontroller.instance!.saveData;
}
