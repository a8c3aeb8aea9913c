using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>The no-network notice; closing it in a level sets the pendulums swinging again.</summary>
public class WarningInterNetPanel : PopUpProperties
{
    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
        if (SceneUi.InGameplay(GameObject.World) && GameController.instance.IsAlive() && GameController.instance._levelmanager.IsAlive()) GameController.instance._levelmanager.AllObjectConLac(true);
    }
}
