using Reachout.Engine.Scene;

namespace Reachout.Engine.Animation;

/// <summary>A tween on its object that can be played and have its pause toggled.</summary>
public class Tween : Behaviour
{
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    /// <summary>A playing tween pauses; a paused one plays.</summary>
    public void TogglePause() => IsPlaying = !IsPlaying;
}
