/*
 * Measures that moving, querying and resetting a rope allocates no managed memory once its buffers
 * have grown. The same lap runs once to warm up and twice under measurement.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Xunit;

namespace Reachout.Engine.Tests.Kits.Rope;

public class RopePathAllocationTests
{
    [Fact]
    public void A_warm_rope_allocates_nothing_per_step()
    {
        var obstacles = new RopeObstacleList();
        obstacles.Add(RopeObstacle.Box("box", new Vector2(4, 0), Vector2.One));
        obstacles.Add(RopeObstacle.Box("saw", new Vector2(4, 6), Vector2.One, 0f, isHazard: true));
        var rope = new RopePath(obstacles, Vector2.Zero, new Vector2(4, 2.5f));
        var events = 0;
        rope.Wrapped += _ => events++;
        rope.Unwrapped += _ => events++;
        // Roomy from the start, so that copying pieces need not grow the list.
        var pieces = new List<RopePiece>(256);

        void Lap()
        {
            // Steps of 5 degrees clockwise around the box, ending where the lap began.
            for (var i = 1; i <= 72; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI / 2 - MathF.Tau * i / 72);
                rope.MoveEnd(new Vector2(4, 0) + new Vector2(cos, sin) * 2.5f);
                rope.FindHazardHit(out _);
                rope.CopyPieces(pieces);
                _ = rope.PieceCount;
            }

            rope.TakeIn(0.1f, RopeEnd.End);
            // Restores the starting shape, so each lap repeats the same work.
            rope.Reset(Vector2.Zero, new Vector2(4, 2.5f));
        }

        Lap();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Lap();
        Lap();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without wraps or unwraps the zero above would prove little.
        Assert.True(events > 0);
    }
}
