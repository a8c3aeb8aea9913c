/*
 * Builds small physics worlds for tests, without a window. Add puts an object with one collider
 * into the world, and the caller then runs Host.Frame to step it or queries Physics directly.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Tests.Physics;

/// <summary>A headless world with one physics step per frame, and builders for bodies.</summary>
internal sealed class PhysicsScene
{
    public readonly HeadlessHost Host = new(frameTime: 0.02f);

    public World World => Host.World;

    public PhysicsWorld2D Physics => Host.World.Physics;

    public T Add<T>(string name, Vector2 position, float rotation = 0f, int layer = 0, RigidbodyType2D? body = null, bool trigger = false)
        where T : Collider2D, new()
    {
        // The GameObject constructor takes no world, so this scene's world must be current before
        // the object is made.
        World.MakeCurrent();
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0f);
        go.Transform.Rotation = rotation;
        if (body is { } type) go.AddComponent<Rigidbody2D>().BodyType = type;
        // The collider goes on last, onto an object that already has its layer, pose and optional
        // body.
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    public ContactProbe Probe(Component c) => c.GameObject.AddComponent<ContactProbe>();

    public static void MoveTo(Component c, float x, float y) => c.Transform.Position = new Vector3(x, y, 0f);
}
