namespace Reachout.Game.ui;

/// <summary>The intro popup of a new kind of level. (Its screen's issue completes it.)</summary>
public class IntroPanel : PopUpProperties
{
    public void CloseMeButPlayMusic()
    {
        CloseMe();
        if (soundController != null)
        {
            soundController!.PlaySoundBG(true, 1);
            soundController.music.Volume = 1;
        }
    }
}
