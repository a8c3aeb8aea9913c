using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

// Smallest form for the saved state's needs; its full behaviour comes with the shop screen.
public class ShopPanel : Behaviour
{
    /// <summary>Opens the remove-ads popup; shown only while ads are not removed.</summary>
    public GameObject btnRemoveAds;
}
