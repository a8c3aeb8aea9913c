/*
 * Holds one clip index for each result sound, set once at creation; an index left unset is 0.
 */
namespace Reachout.Game.content;

/// <summary>Clip indexes of the result sounds.</summary>
public sealed class SoundsDef
{
    public int FinishToWin { get; init; }
    public int FinishToLose { get; init; }
    public int FinishToLose2 { get; init; }
    public int PopupWin { get; init; }
    public int PopupLose { get; init; }
    public int BtnWinDisplay { get; init; }
    public int BtnLoseDisplay { get; init; }
}
