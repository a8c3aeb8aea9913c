using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>
/// Makes sure every popup resource exists, so every scene can open every popup, even in a world
/// where the menu's screens were not registered: the small popups, the result panel and the level select.
/// </summary>
public static class PopUpLayouts
{
    public static void RegisterMissing(World world)
    {
        if (!world.Resources.Has(ShopPanelLayout.Resource)) PopUpPanelLayouts.Register(world);
        Add(world, ResultPanelLayout.Resource, ResultPanelLayout.Build);
        Add(world, SelectLevelLayout.Resource, SelectLevelLayout.Build);
    }

    private static void Add(World world, string name, Func<GameObject> build)
    {
        if (!world.Resources.Has(name)) world.Resources.Register(name, build);
    }
}
