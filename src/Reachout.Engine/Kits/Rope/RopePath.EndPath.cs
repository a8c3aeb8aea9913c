using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

public sealed partial class RopePath
{
    // The rope is decided on the bend points, a margin out from each obstacle. An end may come
    // closer than that (a hand pressed against a wall): for the decisions such an end stands on the
    // margin's outline straight out from the obstacle, and a move through the margin follows the
    // outline round the bend points it passes, so the corners it goes round are wrapped exactly as
    // for an end kept outside. Those points stand a hair outside the outline: on it they would lie
    // on the very lines that runs round the obstacle follow, where every decision is a tie.
    private readonly List<Vector2> _steps = new(32);
    private readonly List<(float Enter, float Exit, RopeObstacle Obstacle)> _crossings = new(16);
    private Vector2[] _outline = new Vector2[16];

    /// <summary>Where a rope end stands for the wrapping decisions: the point itself, or, for an end
    /// pressed against an obstacle, the point of the margin's outline straight out from it.</summary>
    internal Vector2 DecidedAt(RopeEnd end) => OnOutline(end == RopeEnd.Anchor ? _anchor : _end);

    private void SweepAlong(bool fromAnchor, Vector2 to)
    {
        var from = fromAnchor ? _anchor : _end;
        if (from == to) return;
        var fixedEnd = OnOutline(fromAnchor ? _end : _anchor);
        TraceSteps(from, to);
        for (var i = 0; i + 1 < _steps.Count; i++) Sweep(fromAnchor, _steps[i], _steps[i + 1], fixedEnd);
    }

    // The points the end passes for the decisions while it goes from → to.
    private void TraceSteps(Vector2 from, Vector2 to)
    {
        _steps.Clear();
        _crossings.Clear();
        _steps.Add(OnOutline(from));
        _nearby.Clear();
        var slack = new Vector2(Margin + 1e-4f);
        _obstacles.Query(Vector2.Min(from, to) - slack, Vector2.Max(from, to) + slack, _nearby);
        if (Margin > 0f)
        {
            for (var i = 0; i < _nearby.Count; i++)
            {
                var o = _nearby[i];
                if (!o.CanWrap) continue;
                var outline = Outline(o);
                if (!RopeGeometry.SegmentHitsPolygon(from, to, outline, out var enter, out var exit) || !(exit > enter)) continue;
                var at = _crossings.Count;
                while (at > 0 && _crossings[at - 1].Enter > enter) at--;
                _crossings.Insert(at, (enter, exit, o));
            }
        }

        for (var i = 0; i < _crossings.Count; i++)
        {
            var (enter, exit, o) = _crossings[i];
            var outline = Outline(o);
            // An end standing on the outline itself (on a bend point) sets off from there: a first
            // step of a hair off it would hide which way it went.
            var fromOn = OnBoundary(outline, from);
            var toOn = OnBoundary(outline, to);
            var entry = enter == 0f && Inside(outline, from)
                ? StandPoint(o, outline, from, out var entryEdge)
                : Nearest(outline, Vector2.Lerp(from, to, enter), out entryEdge);
            var leave = exit == 1f && Inside(outline, to)
                ? StandPoint(o, outline, to, out var leaveEdge)
                : Nearest(outline, Vector2.Lerp(from, to, exit), out leaveEdge);
            if (fromOn) entry = from;
            if (toOn) leave = to;
            if (!fromOn) AddStep(Off(outline, entry, entryEdge));
            WalkOutline(o, outline, entry, entryEdge, leave, leaveEdge);
            if (!toOn) AddStep(Off(outline, leave, leaveEdge));
        }

        AddStep(OnOutline(to));
    }

    // The bend points passed going round the outline from one edge to another, on the side away
    // from the obstacle (the way the end went, since it never goes through the obstacle itself):
    // the way round whose corners all keep off the obstacle's side of the chord.
    private void WalkOutline(RopeObstacle o, ReadOnlySpan<Vector2> outline, Vector2 entry, int entryEdge,
        Vector2 leave, int leaveEdge)
    {
        var n = outline.Length;
        if (entryEdge == leaveEdge || entry == leave) return;
        var inner = Math.Sign(RopeGeometry.Side(entry, leave, Centre(o)));
        var forward = true;
        for (var k = (entryEdge + 1) % n; ; k = (k + 1) % n)
        {
            // A corner the end enters or leaves at is on the chord, whatever the rounding says.
            var onChord = Vector2.DistanceSquared(outline[k], entry) <= Hair * Hair
                || Vector2.DistanceSquared(outline[k], leave) <= Hair * Hair;
            if (!onChord && Math.Sign(RopeGeometry.Side(entry, leave, outline[k])) == inner && inner != 0) forward = false;
            if (k == leaveEdge) break;
        }

        if (forward)
        {
            for (var k = (entryEdge + 1) % n; ; k = (k + 1) % n)
            {
                AddStep(o.GetWrapPoint(k, Margin + Hair));
                if (k == leaveEdge) return;
            }
        }

        for (var k = entryEdge; ; k = (k + n - 1) % n)
        {
            AddStep(o.GetWrapPoint(k, Margin + Hair));
            if (k == (leaveEdge + 1) % n) return;
        }
    }

    private void AddStep(Vector2 p)
    {
        if (_steps[^1] != p) _steps.Add(p);
    }

    // The point itself, or where it stands on the margin's outline when it is inside one.
    private Vector2 OnOutline(Vector2 p)
    {
        if (Margin <= 0f) return p;
        _nearby.Clear();
        var slack = new Vector2(Margin + 1e-4f);
        _obstacles.Query(p - slack, p + slack, _nearby);
        for (var i = 0; i < _nearby.Count; i++)
        {
            var o = _nearby[i];
            if (!o.CanWrap) continue;
            var outline = Outline(o);
            if (!Inside(outline, p)) continue;
            var q = StandPoint(o, outline, p, out var edge);
            return Off(outline, q, edge);
        }

        return p;
    }

    private float Hair => Margin * 1e-3f;

    // Where a point inside the margin stands on its outline: straight out from the nearest point of
    // the obstacle itself, so it stays on the side of the obstacle it is on. The nearest point of
    // the outline would not: past a sharp corner the outline runs close along the other edge, and
    // an end there would be taken for one beside that edge, where the rope already runs.
    private static Vector2 StandPoint(RopeObstacle o, ReadOnlySpan<Vector2> outline, Vector2 p, out int edge)
    {
        var corners = o.Corners;
        var n = corners.Length;
        var best = float.PositiveInfinity;
        var nearest = p;
        var nearestEdge = 0;
        for (var k = 0; k < n; k++)
        {
            var a = corners[k];
            var ab = corners[(k + 1) % n] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = a + ab * t;
            var d = Vector2.DistanceSquared(p, q);
            if (d >= best) continue;
            best = d;
            nearest = q;
            nearestEdge = k;
        }

        var away = p - nearest;
        if (o.ContainsStrictly(p) || away == Vector2.Zero)
        {
            // On the obstacle's edge (or inside it, which a sound caller never asks): out across the edge.
            var along = corners[(nearestEdge + 1) % n] - corners[nearestEdge];
            away = new Vector2(along.Y, -along.X);
        }

        // The ray p + s·away leaves the convex outline through the edge it meets first.
        var exit = float.PositiveInfinity;
        edge = -1;
        for (var k = 0; k < outline.Length; k++)
        {
            var a = outline[k];
            var e = outline[(k + 1) % outline.Length] - a;
            var toward = RopeGeometry.Cross(e, away);
            if (!(toward < 0f)) continue;
            var s = MathF.Max(0f, RopeGeometry.Cross(e, p - a) / -toward);
            if (s >= exit) continue;
            exit = s;
            edge = k;
        }

        return edge < 0 ? Nearest(outline, p, out edge) : p + away * exit;
    }

    // A point of the outline's edge moved a hair out across it.
    private Vector2 Off(ReadOnlySpan<Vector2> outline, Vector2 q, int edge)
    {
        var along = Vector2.Normalize(outline[(edge + 1) % outline.Length] - outline[edge]);
        // Corners run counter-clockwise, so outside lies to the right of each edge.
        return q + new Vector2(along.Y, -along.X) * Hair;
    }

    private ReadOnlySpan<Vector2> Outline(RopeObstacle o)
    {
        var n = o.CornerCount;
        if (_outline.Length < n) _outline = new Vector2[n];
        for (var k = 0; k < n; k++) _outline[k] = o.GetWrapPoint(k, Margin);
        return _outline.AsSpan(0, n);
    }

    private static Vector2 Centre(RopeObstacle o) => (o.Min + o.Max) * 0.5f;

    private static bool Inside(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        for (var k = 0; k < outline.Length; k++)
        {
            if (RopeGeometry.Side(outline[k], outline[(k + 1) % outline.Length], p) <= 0) return false;
        }

        return true;
    }

    private static bool OnBoundary(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        var on = false;
        for (var k = 0; k < outline.Length; k++)
        {
            var side = RopeGeometry.Side(outline[k], outline[(k + 1) % outline.Length], p);
            if (side < 0) return false;
            on |= side == 0;
        }

        return on;
    }

    // The nearest point of the outline's edges, and the edge it lies on (edge k runs from corner k).
    private static Vector2 Nearest(ReadOnlySpan<Vector2> outline, Vector2 p, out int edge)
    {
        var best = float.PositiveInfinity;
        var nearest = p;
        edge = 0;
        for (var k = 0; k < outline.Length; k++)
        {
            var a = outline[k];
            var ab = outline[(k + 1) % outline.Length] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = t == 1f ? outline[(k + 1) % outline.Length] : a + ab * t;
            var d = Vector2.DistanceSquared(p, q);
            if (d >= best) continue;
            best = d;
            nearest = q;
            edge = k;
        }

        return nearest;
    }
}
