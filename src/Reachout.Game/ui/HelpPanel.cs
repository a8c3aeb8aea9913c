namespace Reachout.Game.ui;

/// <summary>The help popup that replays the solution of a level. (Its screen's issue completes it.)</summary>
public class HelpPanel : PopUpProperties
{

}
