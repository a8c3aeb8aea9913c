using System.Globalization;
using System.Numerics;
using Reachout.Game.autoplay;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// Everything the forge measures of one level: its hint played by the bot; a straight drag from the
/// hand to each target; the hint replayed with every point jittered (seeded runs); where hazards
/// move, the hint started after delays across the hazards' cycles; the arm's peak piece and bend
/// counts; and from these a difficulty score.
/// </summary>
public sealed record LevelCheck(
    PlayReport Hint,
    BotOutcome Straight,
    int JitterWins,
    int WindowPercent,
    bool MovingHazards,
    float Score)
{
    public const int JitterRuns = 12;
    public const float JitterRadius = 0.2f;
    public const float LongestDelay = 3f;
    public const float DelayStep = 0.25f;

    /// <summary>Pieces at which the arm snaps back for this rope (see the hand's length rule).</summary>
    public static int SnapBack(LevelFile level) => Math.Max(100, level.Rope.MaxPiece - 1);

    public static LevelCheck Run(PlaySession session, LevelFile level)
    {
        var hint = session.Play(level, level.Hint);
        var straight = StraightDrag(session, level);
        var jitter = 0;
        for (var seed = 1; seed <= JitterRuns; seed++)
            if (session.Play(level, Jittered(level.Hint, seed)).Won) jitter++;
        var moving = HasMovingHazards(level);
        var window = hint.Won ? 100 : 0;
        if (moving)
        {
            var wins = 0;
            var runs = 0;
            for (var d = 0f; d <= LongestDelay + 1e-4f; d += DelayStep, runs++)
                if (session.Play(level, level.Hint, d).Won) wins++;
            window = (int)MathF.Round(100f * wins / runs);
        }
        return new LevelCheck(hint, straight, jitter, window, moving, DifficultyScore.Of(level, hint, jitter, window, moving));
    }

    /// <summary>
    /// Won if a straight drag to any one target wins, or (with several targets) straight from
    /// target to target, nearest first; else lost if any lost; else stuck.
    /// </summary>
    public static BotOutcome StraightDrag(PlaySession session, LevelFile level)
    {
        var start = new HintPoint(level.HandStart);
        var tries = level.Targets.Select(t => (IReadOnlyList<HintPoint>)[start, new HintPoint(t.Shape.Position)]).ToList();
        if (level.Targets.Count > 1) tries.Add([start, .. NearestFirst(level.HandStart, level.Targets.Select(t => t.Shape.Position))]);
        var worst = BotOutcome.Stuck;
        foreach (var path in tries)
        {
            var r = session.Play(level, path);
            if (r.Won) return BotOutcome.Won;
            if (r.Outcome == BotOutcome.Lost) worst = BotOutcome.Lost;
        }
        return worst;
    }

    private static IEnumerable<HintPoint> NearestFirst(Vector2 from, IEnumerable<Vector2> points)
    {
        var left = points.ToList();
        while (left.Count > 0)
        {
            var next = left.MinBy(p => Vector2.DistanceSquared(p, from));
            left.Remove(next);
            from = next;
            yield return new HintPoint(next);
        }
    }

    /// <summary>The hint with every point after the hand's start moved up to <see cref="JitterRadius"/>, the same for a seed.</summary>
    public static IReadOnlyList<HintPoint> Jittered(IReadOnlyList<HintPoint> hint, int seed)
    {
        var rng = new Random(seed * 7919);
        var moved = new HintPoint[hint.Count];
        for (var i = 0; i < hint.Count; i++)
        {
            if (i == 0) { moved[i] = hint[i]; continue; }
            var angle = rng.NextSingle() * MathF.Tau;
            var r = JitterRadius * MathF.Sqrt(rng.NextSingle());
            moved[i] = hint[i] with { At = hint[i].At + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) };
        }
        return moved;
    }

    public static bool HasMovingHazards(LevelFile level) =>
        level.Shooters.Count > 0 || level.Hazards.Any(h => h.Type switch
        {
            HazardKind.Move or HazardKind.MoveScaleBox or HazardKind.ConLac => true,
            HazardKind.Laser => !h.Static,
            _ => false,
        });

    public bool PeakBelowSnapBack(LevelFile level) => Hint.PeakPieces < SnapBack(level);

    /// <summary>The rules every level after the tutorials meets; the reasons it fails, none when it passes.</summary>
    public IEnumerable<string> Failures(LevelFile level)
    {
        if (!Hint.Won) yield return $"hint {Hint.Bot}";
        if (Straight == BotOutcome.Won) yield return "a straight drag wins";
        if (JitterWins < 10) yield return $"only {JitterWins}/{JitterRuns} jittered runs win";
        if (MovingHazards && WindowPercent < 30) yield return $"only {WindowPercent} % of start delays win";
        if (!PeakBelowSnapBack(level)) yield return $"the arm reaches {Hint.PeakPieces} pieces (snaps back at {SnapBack(level)})";
    }

    public string Line(string file) => string.Create(CultureInfo.InvariantCulture,
        $"{file}: {Word(Hint.Outcome)}{Because(Hint.Bot)}; straight: {Word(Straight)}; jitter: {JitterWins}/{JitterRuns}; window: {WindowPercent} %; pieces: {Hint.PeakPieces}; score: {Score:0.0}");

    public static string Word(BotOutcome o) => o switch
    {
        BotOutcome.Won => "won",
        BotOutcome.Lost => "lost",
        _ => "stuck",
    };

    private static string Because(BotReport r) => r.Outcome == BotOutcome.Won || r.Reason.Length == 0 ? "" : $" ({r.Reason})";
}
