using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>The small pause panel of a level (P on the desktop): the level stands still under it until it closes.</summary>
public class PausePanel : PopUpProperties
{
    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void BtnResume() => CloseMe();

    public void BtnRestart()
    {
        base.CloseMe();
        if (GameController.instance.IsAlive()) GameController.instance.RestartLevel();
    }
}
