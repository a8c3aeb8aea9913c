using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>Popups that appear in both scenes reach the controller of the scene that is shown.</summary>
public static class SceneUi
{
    /// <summary>The menu's controller while "Taptoplay" is the active scene, the gameplay controller otherwise.</summary>
    public static UIProperties? Controller(World world) =>
        InMenu(world) ? MenuController.instance : GameController.instance;

    public static bool InMenu(World world) => world.Scenes.ActiveSceneName == MenuScene.Name;

    public static bool InGameplay(World world) => world.Scenes.ActiveSceneName == Mode1Scene.Name;
}
