namespace Reachout.LevelForge;

/// <summary>
/// Which puzzles a level draws from and how hard it is meant to be: difficulty rises through each
/// run of ten from a breather, the runs rise along the game, and each new element arrives with an
/// easy level of its own, mostly the first of a run, at most twenty levels after the last.
/// </summary>
public static class Curve
{
    /// <summary>
    /// A new element and its own level. One that <paramref name="Opens"/> its run is the run's
    /// breather; one too hard for that (two puzzles in one) takes its place in the run by its score,
    /// and the run's other levels leave its puzzles alone.
    /// </summary>
    public sealed record Arrival(int Level, Features Feature, string[] Archetypes, string Brings, bool Opens = true);

    public static readonly Arrival[] Arrivals =
    [
        new(41, Features.Polygons, ["wrap", "snake"], "a slanted slab to wrap around"),
        new(51, Features.Posts, ["wrap", "trail"], "round posts the arm wraps"),
        new(61, Features.Panes, ["patrol gate", "laser gate"], "walls the arm passes over but the hand cannot"),
        new(71, Features.SolidHazards, ["wrap", "lever"], "solid saws"),
        new(81, Features.LengthLimit, ["trail"], "a short arm: take the coins in a good order"),
        new(91, Features.Moveback, ["patrol gate"], "creatures that walk back the way they came"),
        new(101, Features.LaserFence, ["wrap", "bunch"], "laser fences between a shelf and a post"),
        new(111, Features.Slanted, ["wrap", "snake"], "tilted shelves"),
        new(121, Features.TurretAxes, ["turret gate"], "turrets firing sideways and backwards"),
        new(131, Features.Combined, ["gate+pocket"], "two puzzles in one level", Opens: false),
        new(151, Features.Carry, ["wrap", "pocket"], "a hand that carries a gift along"),
        new(171, Features.DoubleGate, ["gate+trail"], "coins behind a guarded gate"),
        new(191, Features.TripleCombined, ["gate+spiral"], "a guarded gate before a spiral"),
        new(211, Features.Combined, ["gate+pull"], "a pull through a guarded gate"),
        new(231, Features.Combined, ["gate+lever"], "a lever behind a guarded gate"),
        new(250, Features.PatrolSaw, ["gate+pocket", "gate+lever", "gate+trail"], "patrolling saws"),
    ];

    public static Arrival? ArrivalAt(int level) => Arrivals.FirstOrDefault(a => a.Level == level);

    /// <summary>Everything that has arrived by this level (patrolling saws only on their own level).</summary>
    public static Features Known(int level)
    {
        var f = Features.None;
        foreach (var a in Arrivals)
            if (a.Level <= level && a.Feature != Features.PatrolSaw) f |= a.Feature;
        return f;
    }

    /// <summary>The difficulty a level is made at: its run's base plus a rise through the run; the run's first is a breather.</summary>
    public static float Difficulty(int level)
    {
        var run = (level - 1) / 10;
        var slot = (level - 1) % 10;
        var runBase = Math.Clamp(0.1f + 0.7f * (run - 4) / 20f, 0f, 0.8f);
        if (slot == 0) return Math.Max(0f, runBase - 0.1f);
        return Math.Clamp(runBase + 0.25f * slot / 9f, 0f, 1f);
    }

    /// <summary>The score a level after 40 is aimed at: rising along the game and through each run of ten.</summary>
    public static float AimedScore(int level)
    {
        var run = (level - 1) / 10;
        var slot = (level - 1) % 10;
        return 4f + 4f * Math.Clamp((run - 4) / 20f, 0f, 1f) + 3.5f * slot / 9f;
    }

    public static IReadOnlyList<string> Pool(int level)
    {
        var run = (level - 1) / 10;
        var later = Arrivals.Where(a => !a.Opens && (a.Level - 1) / 10 == run).SelectMany(a => a.Archetypes).ToHashSet();
        return FullPool(level).Where(p => !later.Contains(p)).ToList();
    }

    private static List<string> FullPool(int level)
    {
        var known = Known(level);
        var pool = new List<string> { "wrap", "snake", "pocket", "spiral", "patrol gate", "laser gate", "swing gate", "bar gate", "turret gate", "pull", "lever", "trail", "bunch", "trap" };
        if (known.HasFlag(Features.Combined)) pool.AddRange(["gate+pocket", "gate+pocket"]);
        if (known.HasFlag(Features.DoubleGate)) pool.Add("gate+trail");
        if (known.HasFlag(Features.TripleCombined)) pool.Add("gate+spiral");
        if (level >= 211) pool.Add("gate+pull");
        if (level >= 231) pool.Add("gate+lever");
        return pool;
    }
}
