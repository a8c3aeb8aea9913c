using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>A button target that changes to a named scene at once, with no loading screen.</summary>
public class MainMenu : Behaviour
{
    public void SceneButton_OnClick(string sceneName) => GameObject.World.Scenes.LoadScene(sceneName);
}
