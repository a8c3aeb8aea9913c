namespace Reachout.Game.ui;

/// <summary>Settings: music, sound, vibration and language. (Its screen's issue completes it.)</summary>
public class SettingPopUp : PopUpProperties
{

}
