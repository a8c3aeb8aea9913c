using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>Plays named states.</summary>
public sealed class Animator : Component
{
    public string? CurrentState { get; private set; }
    public void Play(string state) => CurrentState = state;
}
