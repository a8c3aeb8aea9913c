namespace Reachout.Game.ui;

/// <summary>The level-select grid. (Its screen's issue completes it.)</summary>
public class ManagerLevelMode1 : PopUpProperties
{

}
