using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>
/// The back key (Esc on the desktop) acts on the open screen: it closes the topmost popup, leaves
/// the result panel and a level in play for the level select, and on the bare menu asks whether to quit (where the game may close itself).
/// While a screen is loading it is ignored.
/// </summary>
public static class BackKey
{
    public static void Install(World world) => world.BackButton.Register(Press);

    /// <summary>Acts on the open screen; true when the press was used (or swallowed while busy).</summary>
    public static bool Press()
    {
        UIProperties? screen = GameController.instance.IsAlive() ? GameController.instance : MenuController.instance.IsAlive() ? MenuController.instance : null;
        if (!screen.IsAlive()) return false;
        if (TopPopUp(screen).IsAlive(out var top)) return Back(top);
        if (screen is GameController game && game.CanLeaveForLevelSelect) game.BtnBackSelectLV();
        if (screen is GameController) return true;
        // On the bare menu the back key asks whether to leave, where the game may close itself.
        if (!screen.GameObject.World.Device.CanQuit) return false;
        screen.ShowQuitPanel();
        return true;
    }

    // The last shown child of the popup layer is the one on top.
    private static Behaviour? TopPopUp(UIProperties screen)
    {
        var layer = screen.parentPopUp;
        if (!layer.IsAlive()) return null;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<LoadingPanel>().IsAlive(out var loading)) return loading;
            if (child.GetComponent<PopUpProperties>().IsAlive(out var popUp)) return popUp;
        }
        return null;
    }

    private static bool Back(Behaviour top)
    {
        switch (top)
        {
            case LoadingPanel:
                break;
            case ResultPanel result:
                if (result.takeGiftPanel is { IsOpen: true } gift) gift.CloseMe();
                else if (result.moreGamePanel.IsAlive() && result.moreGamePanel.GameObject.ActiveSelf) result.moreGamePanel.Close();
                else if (result.ButtonsShown) result.BtnSelectLevel();
                break;
            case ManagerLevelMode1 levels:
                levels.BtnBack();
                break;
            case PopUpProperties popUp:
                popUp.CloseMe();
                break;
        }
        return true;
    }
}
