using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

public sealed partial class GameController
{
    /// <summary>The term of the notice shown in the level select after a level file could not be read.</summary>
    public const string UnreadableLevelNotice = "levelunreadable";

    /// <summary>Set by attract mode: a level that cannot be read is passed over for the next one.</summary>
    public static bool skipUnreadableLevels;

    // Levels passed over in a row; once every level has been tried the show stops at the level select.
    private static int _skippedInARow;

    /// <summary>The level's file could not be read (the level store logs why): the scene leaves it
    /// instead of stopping the game.</summary>
    private void LeaveUnreadableLevel()
    {
        var save = Save;
        GameObject.World.Log.Error($"level {save.currentLevel + 1} cannot be opened; {(skipUnreadableLevels ? "playing the next one" : "back to the level select")}");
        StopAllAudio();
        var maxCount = _datacontrol!.levelData.maxCount;
        if (skipUnreadableLevels && ++_skippedInARow < maxCount)
        {
            save.currentLevel = (save.currentLevel + 1) % maxCount;
            GameObject.World.Scenes.LoadSceneAsync(GameplayScene);
            return;
        }
        _skippedInARow = 0;
        MenuController.stateUI = 1;
        MenuController.pendingNotice = UnreadableLevelNotice;
        if (!loadingPanel.IsAlive()) return;
        loadingPanel.SetActive(true);
        loadingPanel.Transform.SetAsLastSibling();
    }

    private static void LevelOpened() => _skippedInARow = 0;
}
