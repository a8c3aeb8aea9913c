using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.analytics;
using Reachout.Game.boot;

namespace Reachout.Game.ui;

/// <summary>
/// The first scene of a run: the long-lived objects (saved state, audio, ads), the analytics and
/// attribution start-up (this scene is loaded once per run), and a loading screen that loads the menu.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        LongLivedObjects.Add();
        var services = new GameObject("Analytics");
        services.AddComponent<EventController>();
        services.AddComponent<AttributionStartup>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var canvas = UiBuild.Canvas("CanvasLoading", 0);
        LoadingLayout.Build(canvas, MenuScene.Name, active: true);
    }
}
