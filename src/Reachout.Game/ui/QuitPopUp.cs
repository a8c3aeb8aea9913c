using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>Asks whether to leave the game (the menu's quit button and the back key on the bare menu, on the desktop).</summary>
public class QuitPopUp : PopUpProperties
{
    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Leaves: the host closes the window, which saves like a focus loss.</summary>
    public void BtnQuit()
    {
        if (soundController.IsAlive()) soundController.SoundClickButton();
        GameObject.World.Device.Quit();
    }
}
