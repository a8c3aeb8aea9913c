using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

public sealed partial class RopePath
{
    // NOTE: every event of one move is timed on the same segment from → to with the same double
    // predicates (RopeGeometry.Side). A wrap and the unwrap that undoes it then test the same line
    // with the same numbers, which is what makes a motion followed by its reverse exact.
    // A corner is met on the line through its pushed-out bend point, crossed beyond that point. An
    // end inside the margin never gets beyond it, so such an end meets the corner on the line through
    // the obstacle's own corner instead, as soon as its run would cut into the obstacle; that bend is
    // marked tight, and its lines (to unwrap it, and to the next corners) start from that corner.
    private void Sweep(bool fromAnchor, Vector2 to)
    {
        var from = fromAnchor ? _anchor : _end;
        if (from == to) return;
        var now = 0.0;
        for (var guard = 0; guard < MaxEventsPerMove; guard++)
        {
            var count = _bends.Count;
            var fixedEnd = fromAnchor ? _end : _anchor;
            var unwrapAt = double.PositiveInfinity;
            var pivot = fixedEnd;
            RopeObstacle? topObstacle = null;
            var topCorner = -1;
            if (count > 0)
            {
                var top = _bends[fromAnchor ? 0 : count - 1];
                var below = count >= 2 ? _bends[fromAnchor ? 1 : count - 2].TurnPoint : fixedEnd;
                pivot = top.TurnPoint;
                topObstacle = top.Obstacle;
                topCorner = top.Corner;
                var side = fromAnchor ? -top.Side : top.Side;
                var before = RopeGeometry.Side(below, pivot, from) * side;
                var after = RopeGeometry.Side(below, pivot, to) * side;
                // The turn reaches zero on the way (or already has): the rope straightens past it.
                if (after <= 0) unwrapAt = before > after ? Math.Max(now, before / (before - after)) : now;
            }

            var found = FindFirstCorner(pivot, from, to, now, topObstacle, topCorner,
                out var wrapAt, out var obstacle, out var corner, out var tight, out var sweepSide);
            if (unwrapAt <= 1.0 && (!found || unwrapAt <= wrapAt))
            {
                PopBend(fromAnchor);
                now = unwrapAt;
            }
            else if (found)
            {
                PushBend(fromAnchor, new RopeBend(obstacle!.GetWrapPoint(corner, Margin), obstacle, corner,
                    fromAnchor ? -sweepSide : sweepSide, tight));
                now = wrapAt;
            }
            else
            {
                return;
            }
        }

        // Only a degenerate input gets here. The end still goes where it was asked and the bends
        // found so far stay (the next moves catch up); the count lets the caller see it happened.
        CappedMoves++;
    }

    /// <summary>
    /// The first wrappable corner the run from pivot sweeps across while its far end goes from → to,
    /// no earlier than fraction now: the one whose line from the pivot is crossed first, strictly
    /// beyond the corner, on the side where its obstacle lies (a corner left behind is not met, and an
    /// end that only reaches the corner does not wrap it). Each corner is tried on the line through its
    /// pushed-out bend point, then (tight) on the line through the corner itself.
    /// </summary>
    private bool FindFirstCorner(Vector2 pivot, Vector2 from, Vector2 to, double now, RopeObstacle? topObstacle,
        int topCorner, out double at, out RopeObstacle? obstacle, out int corner, out bool tight, out int sweepSide)
    {
        at = double.PositiveInfinity;
        obstacle = null;
        corner = -1;
        tight = false;
        var turn = RopeGeometry.Side(pivot, from, to);
        sweepSide = Math.Sign(turn);
        if (sweepSide == 0) return false;

        var slack = new Vector2(Margin + 1e-4f);
        _nearby.Clear();
        _obstacles.Query(Vector2.Min(pivot, Vector2.Min(from, to)) - slack,
            Vector2.Max(pivot, Vector2.Max(from, to)) + slack, _nearby);

        var bestDistance = double.PositiveInfinity;
        for (var i = 0; i < _nearby.Count; i++)
        {
            var o = _nearby[i];
            if (!o.CanWrap) continue;
            var n = o.CornerCount;
            for (var k = 0; k < n; k++)
            {
                if (k == topCorner && ReferenceEquals(o, topObstacle)) continue;
                var onCorner = false;
                if (!CrossesBeyond(pivot, o.GetWrapPoint(k, Margin), from, to, sweepSide, now, out var t, out var reach))
                {
                    if (Margin == 0f || !CrossesBeyond(pivot, o.GetCorner(k), from, to, sweepSide, now, out t, out reach)) continue;
                    onCorner = true;
                }

                if (t > at || (t == at && reach >= bestDistance)) continue;
                if (!ObstacleLiesAhead(o, k, onCorner, pivot, sweepSide, reach)) continue;

                at = t;
                bestDistance = reach;
                obstacle = o;
                corner = k;
                tight = onCorner;
            }
        }

        return obstacle != null;
    }

    // When the end crosses the line from the pivot through c onto the swept side, at a fraction no
    // earlier than now, with the crossing on the run beyond c (not short of it, not behind the
    // pivot); reach is the squared distance from the pivot to c.
    private static bool CrossesBeyond(Vector2 pivot, Vector2 c, Vector2 from, Vector2 to, int sweepSide, double now,
        out double t, out double reach)
    {
        t = 0;
        reach = 0;
        var afterSide = RopeGeometry.Side(pivot, c, to) * sweepSide;
        if (afterSide <= 0) return false;
        var beforeSide = RopeGeometry.Side(pivot, c, from) * sweepSide;
        if (beforeSide > 0) return false;
        t = beforeSide / (beforeSide - afterSide);
        if (t < now - 1e-9) return false;

        double cx = (double)c.X - pivot.X, cy = (double)c.Y - pivot.Y;
        reach = cx * cx + cy * cy;
        if (reach < 1e-12) return false;
        double dx = (double)to.X - from.X, dy = (double)to.Y - from.Y;
        var beyond = (from.X + dx * t - pivot.X) * cx + (from.Y + dy * t - pivot.Y) * cy - reach;
        // An end that starts on the corner itself wraps it only when it goes on past it, away from
        // the pivot; going back along the obstacle's side it never went round the corner.
        return beyond > 0 || (beyond == 0 && dx * cx + dy * cy > 0);
    }

    // Both neighbours on the swept side means the run turns into the obstacle at this corner.
    private bool ObstacleLiesAhead(RopeObstacle o, int k, bool onCorner, Vector2 pivot, int sweepSide, double reach)
    {
        var n = o.CornerCount;
        var margin = onCorner ? 0f : Margin;
        var c = o.GetWrapPoint(k, margin);
        var prev = o.GetWrapPoint((k + n - 1) % n, margin);
        var next = o.GetWrapPoint((k + 1) % n, margin);
        var tolerance = 1e-9 * (reach + Vector2.DistanceSquared(prev, c) + Vector2.DistanceSquared(next, c));
        return RopeGeometry.Side(pivot, c, prev) * sweepSide >= -tolerance
            && RopeGeometry.Side(pivot, c, next) * sweepSide >= -tolerance;
    }

    private void PushBend(bool fromAnchor, RopeBend bend)
    {
        if (fromAnchor) _bends.Insert(0, bend);
        else _bends.Add(bend);
        _wrapCounts.TryGetValue(bend.Obstacle, out var count);
        _wrapCounts[bend.Obstacle] = count + 1;
        if (count == 0) Wrapped?.Invoke(bend.Obstacle);
    }

    private void PopBend(bool fromAnchor)
    {
        var index = fromAnchor ? 0 : _bends.Count - 1;
        var obstacle = _bends[index].Obstacle;
        _bends.RemoveAt(index);
        var count = _wrapCounts[obstacle] - 1;
        if (count > 0)
        {
            _wrapCounts[obstacle] = count;
            return;
        }

        _wrapCounts.Remove(obstacle);
        Unwrapped?.Invoke(obstacle);
    }
}
