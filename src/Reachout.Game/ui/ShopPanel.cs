namespace Reachout.Game.ui;

/// <summary>The shop of hand skins. (Its screen's issue completes it.)</summary>
public class ShopPanel : PopUpProperties
{
    public Reachout.Engine.Scene.GameObject? btnRemoveAds;

    public override void OpenMe(int index)
    {
        OpenMe();
        ActiveActionDisplayCoin();
        DisplayCoinText();
    }

    public override void CloseMe()
    {
        base.CloseMe();
        DisActionDisplayCoin();
    }
}
