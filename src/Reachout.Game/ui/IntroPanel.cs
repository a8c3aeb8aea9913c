using Reachout.Engine.Scene;
using System.Collections;
using Reachout.Engine.Audio;
using Reachout.Engine.Time;

namespace Reachout.Game.ui;

/// <summary>
/// The intro shown at the levels that bring something new: its animation plays the intro sounds
/// in order, then signals its end; 5 s of game time later the gameplay music comes back and the
/// intro closes itself.
/// </summary>
public class IntroPanel : PopUpProperties
{
    /// <summary>Seconds of game time between the animation's end and the close.</summary>
    public const float CloseDelay = 5f;

    public int currentSound;
    public AudioClip?[] soundIntro = [];

    /// <summary>Called by the layout's animation once per intro sound.</summary>
    public void EventPlaySound()
    {
        if (soundController.IsAlive()) soundController.PlaySoundIntro(soundIntro, currentSound);
        currentSound += 1;
    }

    /// <summary>Called by the layout's animation at its end.</summary>
    public void EventIntroPanel() => StartCoroutine(CloseMeEvent());

    public IEnumerator CloseMeEvent()
    {
        yield return new WaitForSeconds(CloseDelay);
        CloseMeButPlayMusic();
    }

    /// <summary>Background music 1 at full volume, then the popup closes.</summary>
    public virtual void CloseMeButPlayMusic()
    {
        if (soundController.IsAlive())
        {
            soundController.PlaySoundBG(true, 1);
            soundController.music.Volume = 1;
        }
        CloseMe();
    }
}
