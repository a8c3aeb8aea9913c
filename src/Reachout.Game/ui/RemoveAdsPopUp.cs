namespace Reachout.Game.ui;

/// <summary>Ad removal after thirty rewarded videos. (Its screen's issue completes it.)</summary>
public class RemoveAdsPopUp : PopUpProperties
{

}
