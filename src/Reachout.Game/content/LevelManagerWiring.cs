using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>Gives the level's behaviours (manager, character, hand, hazards, props) the objects of the built tree.</summary>
internal static class LevelManagerWiring
{
    public static void Fill(GameObject root, LevelFile level, LevelParts parts) { }

    public static void MarkWrappable(GameObject box, object? sprite) { }

    public static void Hazard(HazardParts parts, HazardSpec h) { }

    public static void Shooter(GameObject turret, GameObject muzzle, HazardParts projectile, ShooterSpec s) { }
}
