using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>A stand-in first scene until the loading screen exists: shapes, text, a button and a list.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(World world) => world.Scenes.Register(Name, () => { });
}
