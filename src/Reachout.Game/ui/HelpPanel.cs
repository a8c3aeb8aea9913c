using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// The gameplay help: a picture of the level where the hand waits ("animation"); each watched
/// rewarded video replays the level's solution along its hint once ("animation2"), with the watch
/// button and its description hidden until the replay has ended.
/// </summary>
public class HelpPanel : PopUpProperties
{
    public const string Placement = "video_help";

    /// <summary>The help animation (the level's picture with its two states).</summary>
    public Animator? sa;
    public GameObject? btnWatch;
    public GameObject? bouderDes;

    /// <summary>Where the level's picture is drawn, the first time the popup opens in its scene.</summary>
    public RectTransform? map;

    private bool _drawn;

    public override void OpenMe()
    {
        base.OpenMe();
        if (sa == null) return;
        if (!_drawn && map != null)
        {
            // The level of this scene's controller: the one being played, never one left behind.
            var game = GameController.instance;
            var level = game != null && game._levelmanager != null ? game._levelmanager : LevelManager.instance;
            HelpReplay.Build(sa, map, level);
            _drawn = true;
        }
        sa.Completed -= Complete;
        sa.Completed += Complete;
        // A replay cut short by closing was paid for: it plays again from its start.
        var replaying = btnWatch != null && !btnWatch.ActiveSelf;
        sa.Play(replaying ? HelpReplay.Solve : HelpReplay.Idle);
    }

    public override void CloseMe()
    {
        base.CloseMe();
        soundController?.SoundClickButton();
    }

    public void BtnWatch()
    {
        var game = GameController.instance;
        if (game != null && game.CheckInterNet()) game.ShowWarningInternetPanel();
        else AdsController.instance?.ShowVideo(Reward, Placement);
        soundController?.SoundClickButton();
    }

    /// <summary>A watched video: the solution plays once; the watch button waits for its end.</summary>
    public void Reward()
    {
        sa?.Play(HelpReplay.Solve);
        btnWatch?.SetActive(false);
        bouderDes?.SetActive(false);
    }

    /// <summary>The end of a pass of the help animation; after the replay the hand waits again.</summary>
    public void Complete(string trackEntry)
    {
        if (trackEntry != HelpReplay.Solve) return;
        sa?.Play(HelpReplay.Idle);
        btnWatch?.SetActive(true);
        bouderDes?.SetActive(true);
    }
}
