/*
 * Sets up a world with a Rope component strung between two child objects, and drives it for the
 * rope tests. The constructor builds the objects and hands the rope its settings and a recording
 * listener; Box adds colliders for it to meet. MoveEnd and MoveAnchor both go through Walk, which
 * moves an object and runs one host frame per step, so the rope reacts to each position in turn.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Tests.Kits.Rope;

/// <summary>A headless world (one physics step per frame) with a rope from an anchor object to an end object.</summary>
internal sealed class RopeScene
{
    public const float Step = 0.02f;

    public readonly HeadlessHost Host = new(frameTime: Step);
    public readonly RecordingRopeListener Listener = new();

    public RopeScene(Vector2 anchor, Vector2 end, string? ignoreLayer = null, float pieceLength = 0.25f, int maxPieces = 120)
    {
        // The objects below are created without naming a world, so this one has to be current
        // first; Box does the same.
        World.MakeCurrent();
        World.Build(() =>
        {
            var root = new GameObject("Arm");
            AnchorObject = Child(root, "anchor", anchor);
            EndObject = Child(root, "end", end);
            // The full name is needed because plain Rope would bind to this test namespace.
            Rope = root.AddComponent<Engine.Kits.Rope.Rope>();
            Rope.Anchor = AnchorObject.Transform;
            Rope.EndObject = EndObject.Transform;
            Rope.PieceLength = pieceLength;
            Rope.MaxPieceCount = maxPieces;
            Rope.HazardTag = "Hazard";
            Rope.IgnoreLayerName = ignoreLayer;
            Rope.Listener = Listener;
        });
    }

    public World World => Host.World;

    /// <summary>
    /// Set inside the Build callback, where the compiler cannot see it, hence the null-forgiving
    /// start value.
    /// </summary>
    public GameObject AnchorObject { get; private set; } = null!;

    public GameObject EndObject { get; private set; } = null!;

    public Engine.Kits.Rope.Rope Rope { get; private set; } = null!;

    /// <summary>
    /// Null until the rope has made its path, so run a frame before reading it.
    /// </summary>
    public RopePath Path => Rope.Path!;

    public BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = 0, string tag = "Untagged", bool trigger = false)
    {
        World.MakeCurrent();
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.Position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Moves the end object in straight steps of at most stepLength, one physics step each.</summary>
    public void MoveEnd(Vector2 to, float stepLength = 0.1f) => Walk(EndObject.Transform, to, stepLength);

    public void MoveAnchor(Vector2 to, float stepLength = 0.1f) => Walk(AnchorObject.Transform, to, stepLength);

    public Vector2 EndPosition => new(EndObject.Transform.Position.X, EndObject.Transform.Position.Y);

    public Vector2 AnchorPosition => new(AnchorObject.Transform.Position.X, AnchorObject.Transform.Position.Y);

    private void Walk(Transform t, Vector2 to, float stepLength)
    {
        var from = new Vector2(t.Position.X, t.Position.Y);
        // At least one step, so a move of zero length still runs a frame. A distance of 4 at 0.1
        // gives 40 steps, and a stepLength of 10 gives a single jump. stepLength must be above
        // zero.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / stepLength));
        for (var i = 1; i <= steps; i++)
        {
            // Interpolated from the fixed start, so rounding does not build up and the last step
            // lands on the target.
            t.Position = new Vector3(Vector2.Lerp(from, to, (float)i / steps), 0);
            Host.Frame();
        }
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the given point is a world position.
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }
}
