using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

// The desktop's level keys: R restarts the level, P pauses it.
public sealed partial class GameController
{
    /// <summary>Whether nothing but the level (or its result, or the pause panel) is on screen and no scene change is under way.</summary>
    private bool KeysReachLevel =>
        !isClickReplay && !isClickNext && (!loadingPanel.IsAlive() || !loadingPanel.ActiveSelf) && !CoveredBesidesPause();

    /// <summary>
    /// The level starts again as a replay does, without the paced ad; true when it did. Over a won
    /// level's result panel the reward is credited first, as the panel's own replay does.
    /// </summary>
    public bool RestartLevel()
    {
        if (!KeysReachLevel) return false;
        if (CheckResultPanel() && resultPanel.IsAlive()) resultPanel.BtnReplayWithoutAd();
        else ReplayWithoutAd();
        return true;
    }

    public void ReplayWithoutAd() => Replay(pacedAd: false);

    /// <summary>Opens the pause panel over a level in play, or closes it; true when the key was used.</summary>
    public bool TogglePause()
    {
        if (IsShown(pausePanel))
        {
            pausePanel!.CloseMe();
            return true;
        }
        if (!KeysReachLevel || !LevelInPlay || CheckResultPanel()) return false;
        ShowPausePanel();
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        return true;
    }
}
