using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>Registers the first scene, the menu scene and the finished popup layouts of these screens.</summary>
public static class ScreenLayouts
{
    public static void Register(World world)
    {
        ScreenKit.RegisterArt(world.Renderers.Sprites);
        LoadingScene.Register(world);
        MenuScene.Register(world);
        world.Resources.Register(ResultPanelLayout.Resource, ResultPanelLayout.Build);
        world.Resources.Register(SelectLevelLayout.Resource, SelectLevelLayout.Build);
    }
}
