using System.Numerics;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// A designer's rough measure of how hard a level is: the way the hand travels (length, bends,
/// touches), what stands near it (hazards, and how close the hint passes them), how tight the
/// timing is (the share of start delays that still win), and how forgiving the aim is (jitter).
/// Around 1 for the first reach; the forge orders levels by it.
/// </summary>
public static class DifficultyScore
{
    public static float Of(LevelFile level, PlayReport hint, int jitterWins, int windowPercent, bool moving)
    {
        var length = 0f;
        var waits = 0f;
        for (var i = 1; i < level.Hint.Count; i++)
        {
            length += Vector2.Distance(level.Hint[i - 1].At, level.Hint[i].At);
            waits += level.Hint[i].Wait;
        }
        var hazards = level.Hazards.Count + level.Shooters.Count;
        var movingCount = level.Shooters.Count + level.Hazards.Count(h => h.Type is not (HazardKind.Normal or HazardKind.TrapDisplay) && !(h.Type == HazardKind.Laser && h.Static));
        var closeness = 0f;
        foreach (var h in level.Hazards)
        {
            if (h.Type is not (HazardKind.Normal or HazardKind.TrapDisplay)) continue;
            var c = Clearance(level.Hint, h.Shape);
            closeness += MathF.Max(0f, 1f - c);
        }
        var score = 0.2f * length
            + 0.7f * hint.PeakBends
            + 0.4f * Math.Max(0, hint.Touches - 1)
            + 0.5f * hazards
            + 0.6f * movingCount
            + 0.8f * closeness
            + 0.3f * waits
            + 0.35f * (level.Targets.Count - 1)
            + 0.2f * (LevelCheck.JitterRuns - jitterWins)
            + (moving ? 3f * (1f - windowPercent / 100f) : 0f);
        return MathF.Round(score, 1);
    }

    /// <summary>How near the hint's line passes a still hazard: distance to its centre less its reach.</summary>
    public static float Clearance(IReadOnlyList<HintPoint> hint, ShapeDef shape)
    {
        var reach = shape.Kind switch
        {
            ShapeKind.Circle => shape.Radius,
            ShapeKind.Box => MathF.Min(shape.Size.X, shape.Size.Y) * 0.5f,
            _ => shape.Points.Count > 0 ? shape.Points.Min(p => p.Length()) : 0.3f,
        };
        var best = float.MaxValue;
        for (var i = 1; i < hint.Count; i++)
            best = MathF.Min(best, Geometry.SegmentDistance(shape.Position, hint[i - 1].At, hint[i].At));
        if (hint.Count == 1) best = Vector2.Distance(shape.Position, hint[0].At);
        return best - reach;
    }
}
