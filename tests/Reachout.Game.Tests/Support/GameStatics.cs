using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.Tests.Support;

/// <summary>
/// The game's process-wide state (parameters, singletons, once-per-run flags, cached content)
/// put back as a fresh process has it. Static state lives for the process while tests stand for
/// separate processes, so every test base starts and ends with this; <see cref="GameStaticsTests"/>
/// checks that it leaves no static of the game behind.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        ContentPaths.ResetForTests();
        ServiceSettings.ResetForTests();
        CatalogueSet.ResetForTests();
        DataParam.ResetForTests();
        Datacontroller.ResetForTests();
        EventController.ResetForTests();
        AdsController.ResetForTests();
        MusicController.instance = null;
        MusicController.firstOpenFlowReport = null;
        MenuController.ResetForTests();
        GameController.ResetForTests();
        LoadingPanel.showOpenAds = false;
        ManagerLevelMode1.selectLv = null;
        LevelManager.instance = null;
        FixedJoystick.instance = null;
        HandControl.instance = null;
    }
}
