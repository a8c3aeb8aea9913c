using Reachout.Engine.Scene;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.autoplay;

/// <summary>
/// What the command line's level and autoplay options do once the game is installed: start in the
/// gameplay scene at the asked level (clamped to the shipped ones, and reached), and put the
/// attract-mode player in every gameplay scene.
/// </summary>
public static class StartOptions
{
    /// <summary>Whether these options start straight in the gameplay scene.</summary>
    public static bool StartsInPlay(BootOptions options) => options.Scene is null && (options.Level is not null || options.Autoplay);

    public static void Install(World world, BootOptions options)
    {
        var levelToSet = options.Level;
        GameController.skipUnreadableLevels = options.Autoplay;
        world.Scenes.SceneLoaded += name =>
        {
            if (name != Mode1Scene.Name) return;
            if (levelToSet is { } n && Datacontroller.instance.IsAlive(out var data))
            {
                levelToSet = null;
                var save = data.saveData;
                save.currentLevel = Math.Clamp(n - 1, 0, Math.Max(0, data.levelData.maxCount - 1));
                save.hightestLevel = Math.Max(save.hightestLevel, save.currentLevel);
            }
            if (options.Autoplay) new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        };
    }
}
