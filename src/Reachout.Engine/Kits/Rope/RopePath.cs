using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// The rope as a taut polyline from the anchor through bends around convex obstacles to the end.
/// Moving either end sweeps its last run across the plane: corners swept are wrapped (a bend is
/// pushed just outside each, first met first), bends the rope has straightened past are popped.
/// A motion followed by its exact reverse leaves the bends as they were. Nothing is allocated per
/// move once the internal lists have grown.
/// </summary>
public sealed partial class RopePath
{
    // Far more events than one physics step can hold; stops a degenerate input from spinning.
    private const int MaxEventsPerMove = 256;

    private readonly IRopeObstacleSource _obstacles;
    // Room for a busy level's bends and nearby obstacles from the start, so that play does not
    // grow these lists as the arm first wraps.
    private readonly List<RopeBend> _bends = new(32);
    private readonly List<RopeObstacle> _nearby = new(32);
    private readonly Dictionary<RopeObstacle, int> _wrapCounts = new(16, ReferenceEqualityComparer.Instance);
    private Vector2 _anchor;
    private Vector2 _end;

    /// <param name="obstacles">Where wrappable obstacles and hazards are found.</param>
    /// <param name="margin">How far outside a corner the rope bends, in world units (half the arm's width).</param>
    /// <param name="pieceLength">The longest piece, in world units; must be positive.</param>
    /// <param name="maxPieceCount">The most pieces <see cref="CopyPieces"/> gives; at least 1.</param>
    public RopePath(IRopeObstacleSource obstacles, Vector2 anchor, Vector2 end, float margin = 0.05f,
        float pieceLength = 0.25f, int maxPieceCount = 120)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        if (!(margin >= 0f) || float.IsInfinity(margin)) throw new ArgumentOutOfRangeException(nameof(margin));
        if (!(pieceLength > 0f) || float.IsInfinity(pieceLength)) throw new ArgumentOutOfRangeException(nameof(pieceLength));
        if (maxPieceCount < 1) throw new ArgumentOutOfRangeException(nameof(maxPieceCount));
        _obstacles = obstacles;
        _anchor = anchor;
        _end = end;
        Margin = margin;
        PieceLength = pieceLength;
        MaxPieceCount = maxPieceCount;
    }

    /// <summary>Raised when an obstacle gets its first bend (raised during a move or take-in).</summary>
    public event Action<RopeObstacle>? Wrapped;

    /// <summary>Raised when an obstacle loses its last bend.</summary>
    public event Action<RopeObstacle>? Unwrapped;

    public Vector2 Anchor => _anchor;

    public Vector2 End => _end;

    public float Margin { get; }

    public float PieceLength { get; }

    public int MaxPieceCount { get; }

    public int BendCount => _bends.Count;

    /// <summary>Moves that met more than <c>MaxEventsPerMove</c> wraps and unwraps and were cut short:
    /// the end was still placed, but the bends may lag until later moves catch up.</summary>
    public int CappedMoves { get; private set; }

    /// <summary>Runs are the straight stretches: one more than the bends.</summary>
    public int RunCount => _bends.Count + 1;

    /// <summary>Bend 0 is nearest the anchor.</summary>
    public RopeBend GetBend(int index) => _bends[index];

    /// <summary>The polyline's points: 0 is the anchor, 1..BendCount the bends, BendCount + 1 the end.</summary>
    public Vector2 GetPoint(int index)
    {
        if (index == 0) return _anchor;
        return index == _bends.Count + 1 ? _end : _bends[index - 1].Point;
    }

    public void GetRun(int index, out Vector2 from, out Vector2 to)
    {
        from = GetPoint(index);
        to = GetPoint(index + 1);
    }

    /// <summary>True while at least one bend wraps the obstacle.</summary>
    public bool IsWrapping(RopeObstacle obstacle) => _wrapCounts.ContainsKey(obstacle);

    /// <summary>The rope's length along all runs, in world units.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            var from = _anchor;
            for (var i = 0; i < _bends.Count; i++)
            {
                var to = _bends[i].Point;
                sum += Vector2.Distance(from, to);
                from = to;
            }

            return sum + Vector2.Distance(from, _end);
        }
    }

    /// <summary>Pieces the runs cut into: the sum over runs of ceil(run length / piece length), at
    /// least 1. Not capped by <see cref="MaxPieceCount"/>, so a caller can tell the rope grew past it.</summary>
    public int PieceCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < RunCount; i++) count += PiecesOnRun(i);
            return Math.Max(count, 1);
        }
    }

    /// <summary>Moves the end, wrapping and unwrapping on the way; a jump wraps what a slow move would.</summary>
    public void MoveEnd(Vector2 to)
    {
        SweepAlong(fromAnchor: false, to);
        _end = to;
    }

    /// <summary>Moves the anchor, wrapping and unwrapping on the anchor's side likewise.</summary>
    public void MoveAnchor(Vector2 to)
    {
        SweepAlong(fromAnchor: true, to);
        _anchor = to;
    }

    /// <summary>Drops every bend (raising <see cref="Unwrapped"/>) and places both ends.</summary>
    public void Reset(Vector2 anchor, Vector2 end)
    {
        while (_bends.Count > 0) PopBend(fromAnchor: false);
        _anchor = anchor;
        _end = end;
    }

    /// <summary>Re-places each bend at its corner after wrapped obstacles moved.</summary>
    public void RefreshBends()
    {
        for (var i = 0; i < _bends.Count; i++)
        {
            var b = _bends[i];
            _bends[i] = b with { Point = b.Obstacle.GetWrapPoint(b.Corner, Margin) };
        }
    }

    /// <summary>
    /// Shortens the rope by length from the given end, which walks back along the runs popping the
    /// bends it passes, and returns that end's new position. A negative length does nothing; the
    /// rope never gets shorter than one piece.
    /// </summary>
    public Vector2 TakeIn(float length, RopeEnd end)
    {
        var fromAnchor = end == RopeEnd.Anchor;
        var total = Length;
        if (!(length > 0f) || total <= PieceLength) return fromAnchor ? _anchor : _end;
        length = MathF.Min(length, total - PieceLength);
        while (true)
        {
            var count = _bends.Count;
            var moving = fromAnchor ? _anchor : _end;
            var next = count == 0 ? (fromAnchor ? _end : _anchor) : _bends[fromAnchor ? 0 : count - 1].Point;
            var d = Vector2.Distance(moving, next);
            if (count > 0 && length >= d)
            {
                length -= d;
                SetEnd(fromAnchor, next);
                PopBend(fromAnchor);
                continue;
            }

            if (d > 0f) SetEnd(fromAnchor, moving + (next - moving) * MathF.Min(1f, length / d));
            return fromAnchor ? _anchor : _end;
        }
    }

    /// <summary>Cuts the runs into pieces (see <see cref="PieceCount"/>), at most
    /// <see cref="MaxPieceCount"/>, into the cleared list.</summary>
    public void CopyPieces(List<RopePiece> into)
    {
        into.Clear();
        for (var run = 0; run < RunCount; run++)
        {
            GetRun(run, out var from, out var to);
            var n = PiecesOnRun(run);
            var obstacle = run == 0 ? null : _bends[run - 1].Obstacle;
            for (var j = 0; j < n; j++)
            {
                if (into.Count == MaxPieceCount) return;
                var start = Vector2.Lerp(from, to, (float)j / n);
                var stop = j == n - 1 ? to : Vector2.Lerp(from, to, (float)(j + 1) / n);
                into.Add(new RopePiece(start, stop, run, j == 0 ? obstacle : null));
            }
        }

        if (into.Count == 0) into.Add(new RopePiece(_anchor, _end, 0, null));
    }

    /// <summary>Tests each run, from the anchor, against hazards; gives the first hit and the point
    /// where the run enters it.</summary>
    public bool FindHazardHit(out RopeHazardHit hit)
    {
        for (var run = 0; run < RunCount; run++)
        {
            GetRun(run, out var from, out var to);
            _nearby.Clear();
            _obstacles.Query(Vector2.Min(from, to), Vector2.Max(from, to), _nearby);
            var best = float.PositiveInfinity;
            RopeObstacle? met = null;
            for (var i = 0; i < _nearby.Count; i++)
            {
                var o = _nearby[i];
                if (!o.IsHazard) continue;
                if (RopeGeometry.SegmentHitsPolygon(from, to, o.Corners, out var t, out _) && t < best)
                {
                    best = t;
                    met = o;
                }
            }

            if (met != null)
            {
                hit = new RopeHazardHit(met, Vector2.Lerp(from, to, best), run);
                return true;
            }
        }

        hit = default;
        return false;
    }

    private int PiecesOnRun(int run)
    {
        GetRun(run, out var from, out var to);
        // The slack keeps a run of exactly one piece length from counting as two.
        return (int)MathF.Ceiling(Vector2.Distance(from, to) / PieceLength - 1e-4f);
    }

    private void SetEnd(bool anchor, Vector2 point)
    {
        if (anchor) _anchor = point;
        else _end = point;
    }
}
