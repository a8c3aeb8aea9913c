using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// The colliders and bodies of level objects: which shape, trigger or solid, and which objects
/// move. Colliders take their pose and scale from their object; a moving one sits on a kinematic
/// body so that its contacts with the hand are reported.
/// </summary>
internal static class LevelPhysics
{
    public static void Shape(GameObject go, ShapeDef s, bool trigger)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle: Circle(go, s.Radius, trigger); break;
            case ShapeKind.Polygon: Polygon(go, s.Points, trigger); break;
            default: Box(go, s.Size, trigger); break;
        }
    }

    public static void Box(GameObject go, Vector2 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    public static void Circle(GameObject go, float radius, bool trigger)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
    }

    public static void Polygon(GameObject go, IReadOnlyList<Vector2> points, bool trigger)
    {
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.SetPoints(points.ToArray());
        polygon.IsTrigger = trigger;
    }

    /// <summary>Moved by the game, not by forces.</summary>
    public static void Kinematic(GameObject go)
    {
        if (go.GetComponent<Rigidbody2D>().IsAlive()) return;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
    }
}
