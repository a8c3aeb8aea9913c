namespace Reachout.Game.content;

/// <summary>An object the hand holds from the start.</summary>
public sealed class CarryDef
{
    public string Look { get; init; } = "";
    /// <summary>Leave it at the caught target when the take-in begins.</summary>
    public bool Drop { get; init; }
}
