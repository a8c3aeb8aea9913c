/*
 * Forwards every call to the physics of the current world, so game code can query and configure it
 * without holding a reference. No state is kept here: the world is looked up again on each use, so
 * a call made after World.Current changes reaches the new world. The masks are bit sets in which
 * bit n stands for layer n, and the queries use them as defaults.
 */
using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>Shortcuts to the physics of <see cref="World.Current"/>, and the standard layer masks.</summary>
public static class Physics2D
{
    /// <summary>
    /// A mask with one bit set, not a layer number: layer 2 gives the value 4.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Inverting 4 sets each bit except bit 2, so a query given no mask skips layer 2 and sees the
    /// other 31.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Within this class the bare name World means this property, which is why the type is written
    /// Scene.World.
    /// </summary>
    public static PhysicsWorld2D World => Scene.World.Current.Physics;

    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    public static bool QueriesStartInColliders { get => World.QueriesStartInColliders; set => World.QueriesStartInColliders = value; }

    /// <summary>
    /// Only the heading of the direction counts, not its length; an infinite distance is cut to
    /// PhysicsWorld2D.MaxRayDistance.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        World.Linecast(start, end, layerMask);

    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, results, distance, layerMask);

    public static int LinecastAll(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = DefaultRaycastLayers) =>
        World.LinecastAll(start, end, results, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(center, radius, layerMask);

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircleAll(center, radius, results, layerMask);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static void SyncTransforms() => World.SyncTransforms();
}
