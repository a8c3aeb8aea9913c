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
        if (!sa.IsAlive()) return;
        if (!_drawn && map.IsAlive())
        {
            // The level of this scene's controller: the one being played, never one left behind.
            var game = GameController.instance;
            var level = game.IsAlive() && game._levelmanager.IsAlive() ? game._levelmanager : LevelManager.instance;
            HelpReplay.Build(sa, map, level);
            _drawn = true;
        }
        sa.Completed -= Complete;
        sa.Completed += Complete;
        // A replay cut short by closing was paid for: it plays again from its start.
        var replaying = btnWatch.IsAlive() && !btnWatch.ActiveSelf;
        sa.Play(replaying ? HelpReplay.Solve : HelpReplay.Idle);
    }

    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void BtnWatch()
    {
        var game = GameController.instance;
        if (game.IsAlive() && game.CheckInterNet()) game.ShowWarningInternetPanel();
        else { if (AdsController.instance.IsAlive()) AdsController.instance.ShowVideo(Reward, Placement); }
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>A watched video: the solution plays once; the watch button waits for its end.</summary>
    public void Reward()
    {
        if (sa.IsAlive()) sa.Play(HelpReplay.Solve);
        if (btnWatch.IsAlive()) btnWatch.SetActive(false);
        if (bouderDes.IsAlive()) bouderDes.SetActive(false);
    }

    /// <summary>The end of a pass of the help animation; after the replay the hand waits again.</summary>
    public void Complete(string trackEntry)
    {
        if (trackEntry != HelpReplay.Solve) return;
        if (sa.IsAlive()) sa.Play(HelpReplay.Idle);
        if (btnWatch.IsAlive()) btnWatch.SetActive(true);
        if (bouderDes.IsAlive()) bouderDes.SetActive(true);
    }
}
