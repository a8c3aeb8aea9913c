using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using Reachout.Engine.Scene;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Reachout.Engine.Physics;

/// <summary>
/// The 2D physics of one world, over Aether.Physics2D. Each fixed step: bodies and colliders are
/// brought in line with the object tree, the library steps the dynamic bodies, dynamic poses are
/// written back, then every pair that involves a kinematic or dynamic body is tested with the
/// library's narrow phase (the library alone makes no contacts between non-dynamic bodies, and the
/// game moves kinematic hands and patrols); the enter and exit reports follow the step.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly AWorld _aether;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly uint[] _collides = new uint[32]; // bit b of _collides[a]: layers a and b meet
    private int _matrixVersion;
    private int _nextId = 1;
    private bool _dirty = true;
    private Vector2 _gravity = new(0f, -9.81f);
    private readonly BroadphaseDelegate _ignorePair;

    internal PhysicsWorld2D()
    {
        _aether = new AWorld(PoseMath.ToAether(_gravity));
        Array.Fill(_collides, uint.MaxValue);
        _probeCallback = OnProbe;
        _ignorePair = static (_, _) => { };
        _rayClosestCallback = OnRayClosest;
        _rayAllCallback = OnRayAll;
        _pointCallback = OnPoint;
        _circleCallback = OnCircle;
        // A point for distance queries (they run without radii, so the circle's size never counts).
        _pointProxy = new nkast.Aether.Physics2D.Collision.DistanceProxy(new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(1f, 1f), 0);
    }

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _aether.Gravity = PoseMath.ToAether(value);
        }
    }

    /// <summary>Whether ray, segment and overlap queries report triggers (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (on by default).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>
    /// Whether every query first moves the bodies to their transforms. Off by default: queries see
    /// the poses of the last physics step (call <see cref="SyncTransforms"/> to see moves made since).
    /// </summary>
    public bool AutoSyncTransforms { get; set; }

    /// <summary>Colliders that take part now or may later (registered, not destroyed).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Every collider the world holds, enabled or not.</summary>
    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Makes two layers pass through each other (or meet again); symmetric.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            _collides[layer1] &= ~(1u << layer2);
            _collides[layer2] &= ~(1u << layer1);
        }
        else
        {
            _collides[layer1] |= 1u << layer2;
            _collides[layer2] |= 1u << layer1;
        }
        _matrixVersion++;
        _dirty = true;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (_collides[layer1] & (1u << layer2)) == 0;
    }

    /// <summary>The layers that meet the given one, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return unchecked((int)_collides[layer]);
    }

    /// <summary>
    /// Makes the bodies and shapes of the colliders added since the last step or query now, as the
    /// next query would: a scene's content built at once has them made while it loads, not in its
    /// first frames of play.
    /// </summary>
    public void BuildPending() => PrepareQuery();

    /// <summary>Moves every static and kinematic body (and moved dynamic ones) to its transform now.</summary>
    public void SyncTransforms() => Sync(SyncMode.Teleport, 0f);

    private bool LayersCollide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(name, $"layers are 0..31, got {layer}");
    }

    internal void MarkDirty() => _dirty = true;

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Sync(SyncMode.Step, dt);
        if (_simulate) _aether.Step(dt);
        else _aether.ContactManager.BroadPhase.UpdatePairs(_ignorePair); // drains the broad phase's move buffer, as a step would
        WriteBackDynamicPoses();
        DetectContacts();
    }

    internal void OnLayerChanged(GameObject go) => _dirty = true;

    internal void OnActiveChanged(GameObject go) => _dirty = true;

    internal void OnComponentAdded(Component c)
    {
        switch (c)
        {
            case Collider2D col:
                col._id = _nextId++;
                _colliders.Add(col);
                break;
            case Rigidbody2D rb:
                _bodies.Add(rb);
                break;
        }
        _dirty = true;
    }

    internal void OnComponentRemoved(Component c)
    {
        switch (c)
        {
            case Collider2D col:
                // Its pairs end at the next step, which reports the exits.
                DropFixture(col);
                _colliders.Remove(col);
                break;
            case Rigidbody2D rb:
                RemoveBody(rb);
                _bodies.Remove(rb);
                break;
        }
        _dirty = true;
    }
}
