using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

public sealed partial class RopePath
{
    // NOTE: every event of one sweep is timed on the same segment from → to with the same double
    // predicates (RopeGeometry.Side). A wrap and the unwrap that undoes it then test the same line
    // with the same numbers, which is what makes a motion followed by its reverse exact.
    private void Sweep(bool fromAnchor, Vector2 from, Vector2 to, Vector2 fixedEnd)
    {
        if (from == to) return;
        var now = 0.0;
        for (var guard = 0; guard < MaxEventsPerMove; guard++)
        {
            var count = _bends.Count;
            var unwrapAt = double.PositiveInfinity;
            var pivot = fixedEnd;
            RopeObstacle? topObstacle = null;
            var topCorner = -1;
            if (count > 0)
            {
                var top = _bends[fromAnchor ? 0 : count - 1];
                var below = count >= 2 ? _bends[fromAnchor ? 1 : count - 2].Point : fixedEnd;
                pivot = top.Point;
                topObstacle = top.Obstacle;
                topCorner = top.Corner;
                var side = fromAnchor ? -top.Side : top.Side;
                var before = RopeGeometry.Side(below, top.Point, from) * side;
                var after = RopeGeometry.Side(below, top.Point, to) * side;
                // The turn reaches zero on the way (or already has): the rope straightens past it.
                if (after <= 0) unwrapAt = before > after ? Math.Max(now, before / (before - after)) : now;
            }

            var found = FindFirstCorner(pivot, from, to, now, topObstacle, topCorner,
                out var wrapAt, out var obstacle, out var corner, out var sweepSide);
            if (unwrapAt <= 1.0 && (!found || unwrapAt <= wrapAt))
            {
                PopBend(fromAnchor);
                now = unwrapAt;
            }
            else if (found)
            {
                PushBend(fromAnchor, new RopeBend(obstacle!.GetWrapPoint(corner, Margin), obstacle, corner,
                    fromAnchor ? -sweepSide : sweepSide));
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
    /// no earlier than fraction now: the one whose line from the pivot is crossed first, beyond the
    /// corner, on the side where its obstacle lies (a corner left behind is not met).
    /// </summary>
    private bool FindFirstCorner(Vector2 pivot, Vector2 from, Vector2 to, double now, RopeObstacle? topObstacle,
        int topCorner, out double at, out RopeObstacle? obstacle, out int corner, out int sweepSide)
    {
        at = double.PositiveInfinity;
        obstacle = null;
        corner = -1;
        var turn = RopeGeometry.Side(pivot, from, to);
        sweepSide = Math.Sign(turn);
        if (sweepSide == 0) return false;

        var slack = new Vector2(Margin + 1e-4f);
        _nearby.Clear();
        _obstacles.Query(Vector2.Min(pivot, Vector2.Min(from, to)) - slack,
            Vector2.Max(pivot, Vector2.Max(from, to)) + slack, _nearby);

        var bestDistance = double.PositiveInfinity;
        double fx = from.X, fy = from.Y, dx = (double)to.X - from.X, dy = (double)to.Y - from.Y;
        for (var i = 0; i < _nearby.Count; i++)
        {
            var o = _nearby[i];
            if (!o.CanWrap) continue;
            var n = o.CornerCount;
            for (var k = 0; k < n; k++)
            {
                if (k == topCorner && ReferenceEquals(o, topObstacle)) continue;
                var c = o.GetWrapPoint(k, Margin);
                var afterSide = RopeGeometry.Side(pivot, c, to) * sweepSide;
                if (afterSide <= 0) continue;
                var beforeSide = RopeGeometry.Side(pivot, c, from) * sweepSide;
                if (beforeSide > 0) continue;
                var t = beforeSide / (beforeSide - afterSide);
                if (t < now - 1e-9 || t > at) continue;

                double cx = (double)c.X - pivot.X, cy = (double)c.Y - pivot.Y;
                var reach = cx * cx + cy * cy;
                if (reach < 1e-12) continue;
                // The crossing must lie on the run beyond the corner, not short of it or behind the
                // pivot. An end that starts on the bend point itself wraps it only if going on makes
                // its run cut into the obstacle there.
                var beyond = (fx + dx * t - pivot.X) * cx + (fy + dy * t - pivot.Y) * cy - reach;
                if (beyond < 0 || (beyond == 0 && !CutsAtCorner(o, k, c, c - pivot, to - from))) continue;
                if (t == at && reach >= bestDistance) continue;
                if (!ObstacleLiesAhead(o, k, pivot, c, sweepSide, reach)) continue;

                at = t;
                bestDistance = reach;
                obstacle = o;
                corner = k;
            }
        }

        return obstacle != null;
    }

    // With the end on bend point c heading along d, the run (coming in along u) sweeps through the
    // directions d - μu from c, μ ≥ 0: it cuts the obstacle if any of them points inside the corner's
    // angle between the neighbouring bend points. A heading along an edge (within rounding) is on it.
    private bool CutsAtCorner(RopeObstacle o, int k, Vector2 c, Vector2 u, Vector2 d)
    {
        var n = o.CornerCount;
        var toPrev = Vector2.Normalize(o.GetWrapPoint((k + n - 1) % n, Margin) - c);
        var toNext = Vector2.Normalize(o.GetWrapPoint((k + 1) % n, Margin) - c);
        u = Vector2.Normalize(u);
        d = Vector2.Normalize(d);
        // Inside the angle: left of toNext and right of toPrev (corners run counter-clockwise).
        var low = 0.0;
        var high = double.PositiveInfinity;
        return Narrow(toNext, d, u, 1, ref low, ref high) && Narrow(toPrev, d, u, -1, ref low, ref high) && low < high;
    }

    // Keeps the μ for which sign·cross(edge, d - μu) > 0, that is a + bμ > 0.
    private static bool Narrow(Vector2 edge, Vector2 d, Vector2 u, int sign, ref double low, ref double high)
    {
        var a = sign * ((double)edge.X * d.Y - (double)edge.Y * d.X);
        if (Math.Abs(a) < 1e-5) a = 0;
        var b = -sign * ((double)edge.X * u.Y - (double)edge.Y * u.X);
        if (b == 0) return a > 0;
        var root = -a / b;
        if (b > 0) low = Math.Max(low, root);
        else high = Math.Min(high, root);
        return true;
    }

    // Both neighbours on the swept side means the run turns into the obstacle at this corner.
    private bool ObstacleLiesAhead(RopeObstacle o, int k, Vector2 pivot, Vector2 c, int sweepSide, double reach)
    {
        var n = o.CornerCount;
        var prev = o.GetWrapPoint((k + n - 1) % n, Margin);
        var next = o.GetWrapPoint((k + 1) % n, Margin);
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
