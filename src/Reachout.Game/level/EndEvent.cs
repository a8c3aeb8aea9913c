using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>Target of an end-of-animation event that hides the animated object.</summary>
public sealed class EndEvent : Behaviour
{
    public void EndEventDisableMe() => GameObject.SetActive(false);
}
