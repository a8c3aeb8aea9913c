using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.state;

namespace Reachout.Game.ui;

// Smallest form for the saved state's needs; its full behaviour comes with the main menu screen.
public class MenuController : UIProperties
{
    /// <summary>1: the menu opens the level select when it starts; set when a level goes back to it.</summary>
    public static int stateUI;

    public static MenuController instance;

    /// <summary>Opens the remove-ads popup; hidden once ads are removed.</summary>
    public GameObject btnRemoveAds;

    protected override void Awake() => instance = this;

    /// <summary>Applies the remove-ads state to the menu's banner and buttons.</summary>
    public void StateButtonRestore()
    {
        var ads = AdsController.instance;
        if (!Datacontroller.instance.saveData.removeAds)
        {
            if (ads != null) ads.ShowBanner();
            return;
        }
        if (ads != null) ads.HideBanner();
        if (btnRemoveAds != null) btnRemoveAds.SetActive(false);
    }
}
