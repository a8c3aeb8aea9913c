using System.Numerics;
using BenchmarkDotNet.Attributes;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;

namespace Reachout.Bench;

/// <summary>
/// One headless frame of a busy scene: 1,000 active objects, each with a behaviour doing a little
/// work in Update; half of them carry colliders (static walls and triggers, and kinematic movers
/// that sweep through them, so contacts begin and end all the time).
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int ObjectCount = 1000;
    private const float FrameTime = 1f / 60f;

    private World _world = null!;
    private World _plainWorld = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BuildScene(withColliders: true);
        _plainWorld = BuildScene(withColliders: false);
        // Warm up: pools, lists and dictionaries reach their working size.
        for (var i = 0; i < 600; i++)
        {
            _world.Step(FrameTime);
            _plainWorld.Step(FrameTime);
        }
    }

    [Benchmark(Description = "frame, 1000 objects, 500 colliders")]
    public void FrameWithPhysics() => _world.Step(FrameTime);

    [Benchmark(Baseline = true, Description = "frame, 1000 objects, no colliders")]
    public void FrameWithoutPhysics() => _plainWorld.Step(FrameTime);

    private static World BuildScene(bool withColliders)
    {
        var world = new World();
        world.Build(() =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var go = new GameObject($"object{i}");
                // Spread over a playfield of about 7 x 13 units.
                var x = -3.5f + (i % 25) * 0.28f;
                var y = -6.4f + (i / 25) * 0.32f;
                go.Transform.Position = new Vector3(x, y, 0f);
                var withCollider = withColliders && i % 2 == 0;
                if (!withCollider)
                {
                    go.AddComponent<Spinner>();
                    continue;
                }
                var kind = (i / 2) % 4;
                if (kind == 0)
                {
                    go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                    go.AddComponent<CircleCollider2D>().Radius = 0.12f;
                    go.AddComponent<Patrol>().Phase = i * 0.1f;
                }
                else if (kind == 1)
                {
                    go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                    var box = go.AddComponent<BoxCollider2D>();
                    box.Size = new Vector2(0.2f, 0.2f);
                    box.IsTrigger = true;
                    go.AddComponent<Patrol>().Phase = i * 0.1f;
                }
                else
                {
                    var box = go.AddComponent<BoxCollider2D>();
                    box.Size = new Vector2(0.2f, 0.1f);
                    box.IsTrigger = kind == 3;
                    go.AddComponent<Spinner>();
                }
            }
        });
        return world;
    }

    /// <summary>Trivial per-frame work on an object with no moving body.</summary>
    private sealed class Spinner : Behaviour
    {
        private float _angle;
        public int Contacts;

        public float Angle => _angle;

        protected internal override void Update() => _angle += Clock.DeltaTime * 30f;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Contacts++;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Contacts++;
    }

    /// <summary>Moves its object back and forth by its transform, as the game moves hands and patrols.</summary>
    private sealed class Patrol : Behaviour
    {
        public float Phase;
        private Vector3 _home;
        public int Contacts;

        protected override void Start() => _home = Transform.Position;

        protected internal override void Update()
        {
            Phase += Clock.DeltaTime * 2f;
            Transform.Position = _home + new Vector3(MathF.Sin(Phase) * 0.4f, 0f, 0f);
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Contacts++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Contacts--;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Contacts++;
    }
}
