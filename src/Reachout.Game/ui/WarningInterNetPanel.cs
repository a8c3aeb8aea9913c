namespace Reachout.Game.ui;

/// <summary>The no-connection notice. (Its screen's issue completes it.)</summary>
public class WarningInterNetPanel : PopUpProperties
{

}
