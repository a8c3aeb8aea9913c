/*
 * Builds a hint leg by leg with FingerPathFinder, from the hand's start through the via points to
 * the targets or the bunch point. If the sketch names a via to wait at, the finished way is then
 * played in the session with a range of waits, and the middle of the longest winning run is kept.
 * A null result means that no way or no dependable wait was found, and LevelMaker drops the
 * candidate.
 */
using System.Numerics;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// Finds a level's hint: the finger's shortest way through the sketch's via points and on to its
/// targets (in the order that makes the way shortest, or to the point touching a whole bunch), and
/// where a hazard moves, the wait before its gate that wins with the widest margin on both sides.
/// </summary>
public static class HintSolver
{
    public const float WaitStep = 0.2f;
    public const float LongestWait = 4f;

    public static List<(Vector2 At, float Wait)>? Solve(PlaySession session, Sketch sketch, LevelFile draft)
    {
        var finder = new FingerPathFinder(draft);
        var start = draft.HandStart;
        List<Vector2> ends;
        // A bunch is won from one touching point, so it needs no ordering of targets.
        if (sketch.BunchPoint is { } bunch) ends = [bunch];
        else
        {
            var targets = sketch.TargetPoints().ToList();
            // The order is measured from the last via, because that is where the finger stands
            // when it turns to the targets.
            ends = BestOrder(finder, sketch.Via.Count > 0 ? sketch.Via[^1] : start, targets);
            if (ends.Count == 0) return null;
        }
        var stops = new List<Vector2> { start };
        stops.AddRange(sketch.Via);
        stops.AddRange(ends);
        var hint = new List<(Vector2 At, float Wait)> { (start, 0f) };
        var waitAt = -1;
        for (var i = 1; i < stops.Count; i++)
        {
            var leg = finder.Find(stops[i - 1], stops[i]);
            if (leg == null) return null;
            // Starts at 1 because the hint already ends on the stop this leg sets out from.
            for (var j = 1; j < leg.Count; j++) hint.Add((leg[j], 0f));
            // Via k is stops[k + 1], as the start comes first. With WaitVia 0 the match falls on i
            // = 1, and the wait goes on the last point of the leg that reaches that via.
            if (sketch.WaitVia == i - 1) waitAt = hint.Count - 1;
        }
        if (waitAt < 0) return hint;
        return BestWait(session, sketch, hint, waitAt);
    }

    /// <summary>The wait at the gate in the middle of the longest run of waits that win.</summary>
    private static List<(Vector2 At, float Wait)>? BestWait(PlaySession session, Sketch sketch, List<(Vector2 At, float Wait)> hint, int waitAt)
    {
        // 4 / 0.2 + 1 gives 21 waits, from 0 to 4.0 with both ends included.
        var steps = (int)(LongestWait / WaitStep) + 1;
        var wins = new bool[steps];
        for (var k = 0; k < steps; k++)
        {
            var tried = WithWait(hint, waitAt, k * WaitStep);
            // Each wait is tried on a level written and read back, as it would be from disk; one
            // that does not read counts as a loss.
            var level = LevelMaker.Read(sketch, tried);
            wins[k] = level != null && session.Play(level, level.Hint).Won;
        }
        int bestStart = -1, bestLength = 0;
        for (var k = 0; k < steps; k++)
        {
            // Passes only the first step of a winning run, so each run is measured once; on equal
            // lengths the earlier run stays.
            if (!wins[k] || (k > 0 && wins[k - 1])) continue;
            var length = 0;
            while (k + length < steps && wins[k + length]) length++;
            if (length > bestLength) (bestStart, bestLength) = (k, length);
        }
        // A single winning step has no winning neighbour to give it a margin, so it is refused.
        if (bestLength < 2) return null;
        // Wins at steps 5 to 8 (1.0 to 1.6) give (5 + 1.5) * 0.2 = 1.3.
        return WithWait(hint, waitAt, (bestStart + (bestLength - 1) / 2f) * WaitStep);
    }

    /// <summary>
    /// Works on a copy, so that each trial starts from the same unwaited hint.
    /// </summary>
    private static List<(Vector2 At, float Wait)> WithWait(List<(Vector2 At, float Wait)> hint, int at, float wait)
    {
        var copy = new List<(Vector2 At, float Wait)>(hint);
        copy[at] = (copy[at].At, MathF.Round(wait, 1));
        return copy;
    }

    /// <summary>
    /// Tries each order, so the searches grow with the factorial of the targets: three give 6
    /// orders, four give 24. An order with an unreachable leg is dropped; an empty result tells
    /// Solve there is no way.
    /// </summary>
    private static List<Vector2> BestOrder(FingerPathFinder finder, Vector2 from, List<Vector2> targets)
    {
        List<Vector2> best = [];
        var bestLength = float.MaxValue;
        foreach (var order in Permutations(targets))
        {
            var length = 0f;
            var at = from;
            var ok = true;
            foreach (var t in order)
            {
                var leg = finder.Find(at, t);
                if (leg == null) { ok = false; break; }
                length += FingerPathFinder.Length(leg);
                at = t;
            }
            if (ok && length < bestLength) (best, bestLength) = (order, length);
        }
        return best;
    }

    /// <summary>
    /// Leaves items out by index, not by value, so two targets at the same point both stay in each
    /// order.
    /// </summary>
    private static IEnumerable<List<Vector2>> Permutations(List<Vector2> items)
    {
        if (items.Count <= 1) { yield return new List<Vector2>(items); yield break; }
        for (var i = 0; i < items.Count; i++)
        {
            var rest = items.Where((_, j) => j != i).ToList();
            foreach (var p in Permutations(rest)) yield return [items[i], .. p];
        }
    }
}
