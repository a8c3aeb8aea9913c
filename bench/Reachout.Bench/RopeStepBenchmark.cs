using System.Numerics;
using BenchmarkDotNet.Attributes;
using Reachout.Engine.Kits.Rope;

namespace Reachout.Bench;

/// <summary>
/// One rope step with 50 bends among 100 obstacles: the end has circled a 10 x 10 grid of boxes
/// (ten of them hazards) until the rope holds 50 bends, and each step moves it across the corner
/// that made the 50th bend, wrapping it and unwrapping it in turn.
/// </summary>
[MemoryDiagnoser]
public class RopeStepBenchmark
{
    private RopePath _rope = null!;
    private Vector2 _before;
    private Vector2 _after;
    private bool _forward;

    [GlobalSetup]
    public void Setup()
    {
        var obstacles = new RopeObstacleList();
        for (var i = 0; i < 10; i++)
        {
            for (var j = 0; j < 10; j++)
            {
                var hazard = i is >= 3 and <= 6 && j is >= 3 and <= 6 && (i + j) % 2 == 0 && obstacles.Count % 3 != 0;
                obstacles.Add(RopeObstacle.Box((i, j), new Vector2(3 * i, 3 * j), new Vector2(0.5f), 0.1f * i,
                    isHazard: hazard));
            }
        }

        var center = new Vector2(13.5f, 13.5f);
        _rope = new RopePath(obstacles, new Vector2(13.5f, -6f), center + new Vector2(0, 25f), 0.05f, 0.25f, 1000);
        for (var step = 1; _rope.BendCount < 50; step++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 - step * 0.01f);
            _before = _rope.End;
            _after = center + new Vector2(cos, sin) * 25f;
            _rope.MoveEnd(_after);
        }
    }

    [Benchmark]
    public int MoveEnd()
    {
        _forward = !_forward;
        _rope.MoveEnd(_forward ? _before : _after);
        return _rope.BendCount;
    }

    [Benchmark]
    public bool MoveEndAndCheckHazards()
    {
        _forward = !_forward;
        _rope.MoveEnd(_forward ? _before : _after);
        return _rope.FindHazardHit(out _);
    }

    [Benchmark]
    public int PieceCount() => _rope.PieceCount;
}
