using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// The colliders and bodies of level objects: which shape, trigger or solid, and which objects
/// move. NOTE: attaches nothing until the engine's collider and body types exist; every caller
/// already passes what the collider needs.
/// </summary>
internal static class LevelPhysics
{
    public static void Shape(GameObject go, ShapeSpec s, bool trigger)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle: Circle(go, s.Radius, trigger); break;
            case ShapeKind.Polygon: Polygon(go, s.Points, trigger); break;
            default: Box(go, s.Size, trigger); break;
        }
    }

    public static void Box(GameObject go, Vector2 size, bool trigger) { }

    public static void Circle(GameObject go, float radius, bool trigger) { }

    public static void Polygon(GameObject go, IReadOnlyList<Vector2> points, bool trigger) { }

    /// <summary>Moved by the game, not by forces.</summary>
    public static void Kinematic(GameObject go) { }
}
