using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>Registers the finished layouts of the shop, settings, help, rating, remove-ads, intro and no-network popups, and the desktop's pause and quit popups.</summary>
public static class PopUpPanelLayouts
{
    public static void Register(World world)
    {
        ScreenKit.RegisterArt(world.Renderers.Sprites);
        world.Resources.Register(ShopPanelLayout.Resource, ShopPanelLayout.Build);
        world.Resources.Register(SettingPopUpLayout.Resource, SettingPopUpLayout.Build);
        world.Resources.Register(HelpPanelLayout.Resource, HelpPanelLayout.Build);
        world.Resources.Register(RatingLayout.Resource, RatingLayout.Build);
        world.Resources.Register(RemoveAdsLayout.Resource, RemoveAdsLayout.Build);
        world.Resources.Register(WarningInterNetLayout.Resource, WarningInterNetLayout.Build);
        IntroPanelLayout.Register(world);
        PauseAndQuitLayouts.Register(world);
    }
}
