using System.Numerics;
using Reachout.Engine.Physics;
using Xunit;

namespace Reachout.Engine.Tests.Physics;

public class AllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // with nothing dynamic the library does not step
    public void Warm_steps_with_moving_contacts_and_queries_allocate_nothing(bool withDynamicBody)
    {
        var s = new PhysicsScene();
        var movers = new List<Collider2D>();
        for (var i = 0; i < 20; i++)
        {
            s.Add<BoxCollider2D>($"wall{i}", new Vector2(i, 0), trigger: i % 2 == 0);
            movers.Add(s.Add<CircleCollider2D>($"hand{i}", new Vector2(i, 1), body: RigidbodyType2D.Kinematic));
        }
        if (withDynamicBody) s.Add<CircleCollider2D>("ball", new Vector2(0, 5), body: RigidbodyType2D.Dynamic);
        var hits = new List<RaycastHit2D>();
        var found = new List<Collider2D>();

        void Frame(int f)
        {
            // Movers sweep down through the walls and back, so pairs start and end all the time.
            var y = 1.2f * MathF.Sin(f * 0.15f);
            for (var i = 0; i < movers.Count; i++) PhysicsScene.MoveTo(movers[i], i, y);
            s.Host.Frame();
            s.Physics.Raycast(new Vector2(-1, 0), Vector2.UnitX, 30f);
            s.Physics.RaycastAll(new Vector2(-1, 0.2f), Vector2.UnitX, hits, 30f);
            s.Physics.OverlapCircleAll(new Vector2(5, 0), 2f, found);
            s.Physics.OverlapPoint(new Vector2(3, 0));
            movers[0].ClosestPoint(new Vector2(-5, -5));
        }

        for (var f = 0; f < 300; f++) Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 300; f < 600; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
