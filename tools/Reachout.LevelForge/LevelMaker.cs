using System.Numerics;
using System.Text.Json.Nodes;
using Reachout.Game;
using Reachout.Game.content;
using Reachout.Game.level;
using static Reachout.LevelForge.Theme;

namespace Reachout.LevelForge;

/// <summary>
/// Makes levels: for each number, seeded candidates from the curve's puzzles until one passes the
/// acceptance rules; each run of ten is then ordered by its scores (its first level stays the
/// breather or the new element's own level). Levels 1 to 40 that pass, or are kept as they are,
/// stay; the others are made anew from the puzzle their element belongs to. No level is a
/// near-copy of one before it or outside the range; the same seed always gives the same files.
/// </summary>
public static class LevelMaker
{
    public const int Attempts = 80;
    public const int MostOfOnePuzzle = 2;
    public static readonly int[] Kept = [1, 2, 3, 4, 5, 6, 17, 19, 27, 31, 35, 39];

    public static int Run((int From, int To) range, int seed)
    {
        using var session = new PlaySession();
        var others = OnDisk(range);
        for (var start = range.From; start <= range.To; start = (start - 1) / 10 * 10 + 11)
        {
            var run = (start, Math.Min(range.To, (start - 1) / 10 * 10 + 10));
            foreach (var (n, text) in MakeRun(session, run, seed, others))
                File.WriteAllText(Path.Combine(ContentPaths.Levels, $"level{n}.json"), text);
        }
        RaiseCatalogue(range.To);
        return 0;
    }

    /// <summary>The files of one run of ten (or part of it), level number and text.</summary>
    private static List<(int Number, string Text)> MakeRun(PlaySession session, (int From, int To) range, int seed, List<LevelFile> others)
    {
        var made = new List<(int Number, string Text, float Score, bool Pinned)>();
        var titles = new HashSet<string>();
        var used = new Dictionary<string, int>();
        for (var n = range.From; n <= range.To; n++)
        {
            if (n <= 40 && Keep(session, n, out var kept))
            {
                made.Add((n, kept, 0f, true));
                others.Add(LevelFileReader.Read($"level{n}.json", kept));
                continue;
            }
            var (text, score, title) = MakeOne(session, n, seed, titles, others, used) ?? throw new InvalidOperationException($"level {n}: no candidate passed in {Attempts} tries");
            titles.Add(title);
            var pinned = n <= 40 || Curve.ArrivalAt(n) != null;
            made.Add((n, text, score, pinned));
            Console.WriteLine($"level{n}.json: made \"{title}\", score {score:0.0}");
        }
        // Unpinned levels of the run take their places in the order of their scores.
        var free = made.Where(m => !m.Pinned).ToList();
        var slots = free.Select(m => m.Number).ToList();
        var ordered = free.OrderBy(m => m.Score).ToList();
        var result = made.Where(m => m.Pinned).Select(m => (m.Number, m.Text)).ToList();
        for (var i = 0; i < slots.Count; i++) result.Add((slots[i], ordered[i].Text));
        return result;
    }

    private static bool Keep(PlaySession session, int n, out string text)
    {
        var file = Path.Combine(ContentPaths.Levels, $"level{n}.json");
        text = File.Exists(file) ? File.ReadAllText(file) : "";
        if (text.Length == 0) return false;
        if (Kept.Contains(n)) return true;
        var level = LevelFileReader.Read(Path.GetFileName(file), text);
        var check = LevelCheck.Run(session, level);
        var failures = check.Failures(level).ToList();
        Console.WriteLine(failures.Count == 0 ? $"level{n}.json: kept" : $"level{n}.json: made anew ({string.Join("; ", failures)})");
        return failures.Count == 0;
    }

    // The levels on disk outside the range: no level made may be a near-copy of one of them, nor of one made before it.
    private static List<LevelFile> OnDisk((int From, int To) range)
    {
        var list = new List<LevelFile>();
        for (var n = 1; File.Exists(Path.Combine(ContentPaths.Levels, $"level{n}.json")); n++)
            if ((n < range.From || n > range.To) && Original(n) is { } l) list.Add(l);
        return list;
    }

    private static (string Text, float Score, string Title)? MakeOne(PlaySession session, int n, int seed, HashSet<string> titles, List<LevelFile> others, Dictionary<string, int> used)
    {
        var arrival = Curve.ArrivalAt(n);
        var known = Curve.Known(n);
        if (arrival != null) known |= arrival.Feature;
        // A new element's own level is easy; solid saws only come with a shelf or lever that has saws.
        var d = arrival == null || n == 250 ? Curve.Difficulty(n) : arrival.Feature == Features.SolidHazards ? 0.45f : 0.15f;
        var original = n <= 40 ? Original(n) : null;
        var theme = original != null ? Theme.Named(original.Theme) : Theme.For(n);
        var passed = new List<(LevelFile Level, Sketch Sketch, float Score, string Name)>();
        for (var attempt = 0; attempt < Attempts && passed.Count < Choices(n, arrival); attempt++)
        {
            var r = new Random(HashCode(seed, n, attempt));
            var pool = n == 40 ? ["gate+trail"] : arrival?.Archetypes ?? (original != null ? ArchetypesLike(original) : Curve.Pool(n));
            var name = pool[r.Next(pool.Count())];
            // A run of ten uses a puzzle twice at most, so that it does not read as one level over and over.
            if (pool.Count() > 1 && used.GetValueOrDefault(name) >= MostOfOnePuzzle) continue;
            var sketch = new Sketch { Theme = theme.Name };
            Compose(sketch, name, r, d, known, theme);
            if (arrival?.Feature == Features.Carry || (known.HasFlag(Features.Carry) && r.Next(6) == 0))
                sketch.Hand = new JsonObject { ["carry"] = new JsonObject { ["look"] = Archetypes.Pick(r, "flower", "tulip", "shell"), ["drop"] = true } };
            if (arrival?.Feature == Features.PatrolSaw) ForceSaw(sketch);
            theme.Dress(sketch, r, sketch.TargetPoints().ToList());
            var level = Finish(session, sketch);
            if (level == null) continue;
            if (arrival != null && !Brings(level, arrival.Feature)) continue;
            if (others.Any(o => LayoutLikeness.NearCopy(o, level))) continue;
            if (!Passes(session, level)) continue;
            var check = LevelCheck.Run(session, level);
            if (check.Failures(level).Any()) continue;
            passed.Add((level, sketch, check.Score, name));
        }
        if (passed.Count == 0) return null;
        // A new element's own level is the easiest found; a finale the hardest; the rest nearest the curve's aim.
        var chosen = arrival != null && n != 250 ? passed.MinBy(p => p.Score)
            : n is 40 or 250 ? passed.MaxBy(p => p.Score)
            : passed.MinBy(p => MathF.Abs(p.Score - Curve.AimedScore(n)));
        var title = Unique(chosen.Sketch.Title, titles);
        chosen.Sketch.Title = title;
        others.Add(chosen.Level);
        used[chosen.Name] = used.GetValueOrDefault(chosen.Name) + 1;
        return (LevelJsonWriter.Write(chosen.Sketch.ToJson(HintOf(chosen.Level))), chosen.Score, title);
    }

    // Levels after 40 choose among a few passing candidates; an old level made anew takes the first.
    private static int Choices(int n, Curve.Arrival? arrival) => n <= 40 && n != 40 ? 1 : arrival != null ? 3 : 4;

    private static void Compose(Sketch s, string name, Random r, float d, Features f, Theme t)
    {
        if (!name.StartsWith("gate+", StringComparison.Ordinal))
        {
            Archetypes.All.First(a => a.Name == name).Make(s, r, d, f, t);
            return;
        }
        // A guarded gate low down, then a second puzzle above it.
        Archetypes.Place(s, r, 1.4f);
        var kinds = Enum.GetValues<Archetypes.GateKind>();
        var kind = f.HasFlag(Features.PatrolSaw) ? Archetypes.GateKind.Patrol : kinds[r.Next(kinds.Length)];
        Archetypes.Gate(s, r, d, f, t, kind, atY: Range(r, -2.5f, -2.1f), target: false);
        var gateTitle = s.Title;
        var upper = new Vector2(Range(r, -1.8f, 1.8f), Range(r, 1.8f, 2.9f));
        switch (name)
        {
            case "gate+pocket":
                Archetypes.PocketAt(s, r, t, upper, Range(r, 1.1f, 1.3f) - 0.15f * d, "WinObj", t.Fruit(r));
                s.Title = $"{gateTitle}, then the pocket";
                break;
            case "gate+lever":
                Archetypes.PocketAt(s, r, t, upper, Range(r, 1.1f, 1.3f), "WinObj3", "gem");
                s.Title = $"{gateTitle}, then the lever";
                break;
            case "gate+spiral":
                Archetypes.SpiralAt(s, r, t, new Vector2(upper.X, Range(r, 0.5f, 1.4f)), d);
                s.Title = $"{gateTitle}, then the spiral";
                break;
            case "gate+pull":
                s.Target(new Vector2(Range(r, -2.2f, 2.2f), Range(r, 2.6f, 4.0f)), "fruit", "WinObj2");
                s.Title = $"{gateTitle}, pulled through";
                break;
            default:
                foreach (var x in new[] { Range(r, -2.6f, -0.8f), Range(r, 0.8f, 2.6f) }) s.Target(new Vector2(x, Range(r, 0.2f, 1.4f)), "coin", "WinObj4", 0.3f);
                s.Target(new Vector2(Range(r, -2.0f, 2.0f), Range(r, 2.6f, 4.0f)), "coin", "WinObj4", 0.3f);
                s.Title = $"{gateTitle}, then coins";
                break;
        }
    }

    private static void ForceSaw(Sketch s)
    {
        foreach (var h in s.Hazards)
            if ((string?)h!["type"] == "Move") h["look"] = "saw";
    }

    /// <summary>Whether the level shows the element it is to bring.</summary>
    private static bool Brings(LevelFile l, Features f) => f switch
    {
        Features.Polygons => l.Obstacles.Any(o => o.Shape.Kind == ShapeKind.Polygon),
        Features.Posts => l.Obstacles.Any(o => o.Shape.Kind == ShapeKind.Circle),
        Features.Panes => l.Obstacles.Any(o => !o.Wrap),
        Features.SolidHazards => l.Hazards.Any(h => h.Solid),
        Features.LengthLimit => l.Rope.PieceLength < 0.25f,
        Features.Moveback => l.Hazards.Any(h => h.Moveback),
        Features.LaserFence => l.Hazards.Any(h => h.Type == HazardKind.Laser && h.Static),
        Features.Slanted => l.Obstacles.Any(o => o.Shape.Rotation != 0f),
        Features.TurretAxes => l.Shooters.Any(s => s.Projectile.Up || s.Projectile.Reverse),
        Features.Carry => l.Hand.Carry != null,
        Features.PatrolSaw => l.Hazards.Any(h => h.Type == HazardKind.Move && h.Shape.Look == "saw"),
        _ => true,
    };

    private static LevelFile? Original(int n)
    {
        var file = Path.Combine(ContentPaths.Levels, $"level{n}.json");
        try { return LevelFileReader.ReadFile(file); }
        catch (LevelFormatException) { return null; }
    }

    /// <summary>The puzzles that bring what an old level brought (its hazard or target kind).</summary>
    private static IReadOnlyList<string> ArchetypesLike(LevelFile l)
    {
        if (l.Shooters.Count > 0) return ["turret gate"];
        if (l.Targets.Any(t => t.Tag == "WinObj4")) return ["trail"];
        if (l.Targets.Any(t => t.Tag == "WinObj2")) return ["pull"];
        if (l.Targets.Any(t => t.Tag == "WinObj3")) return ["lever"];
        if (l.Targets.Count > 1) return ["bunch"];
        var kinds = l.Hazards.Select(h => h.Type).ToHashSet();
        if (kinds.Contains(HazardKind.ConLac)) return ["swing gate"];
        if (kinds.Contains(HazardKind.MoveScaleBox)) return ["bar gate"];
        if (kinds.Contains(HazardKind.Laser)) return ["laser gate"];
        if (kinds.Contains(HazardKind.Move)) return ["patrol gate"];
        if (kinds.Contains(HazardKind.TrapDisplay)) return ["trap"];
        if (kinds.Contains(HazardKind.Normal)) return ["wrap"];
        return ["wrap", "snake", "pocket"];
    }

    /// <summary>The sketch with its solved hint, read back as a level file; null when it has no way or does not read.</summary>
    private static LevelFile? Finish(PlaySession session, Sketch sketch)
    {
        var lengthLimited = sketch.Rope?["maxPiece"]?.GetValue<int>() == 0;
        if (lengthLimited) sketch.Rope!["maxPiece"] = 400;
        var draft = Read(sketch, [(sketch.PointStart, 0f), (sketch.TargetPoints().First(), 0f)]);
        if (draft == null) return null;
        var hint = HintSolver.Solve(session, sketch, draft);
        if (hint == null) return null;
        if (lengthLimited)
        {
            // Room for the way the hint takes and a little more, no room for a careless order.
            var length = 0.8f;
            for (var i = 1; i < hint.Count; i++) length += Vector2.Distance(hint[i - 1].At, hint[i].At);
            sketch.Rope!["maxPiece"] = Math.Max(101, (int)MathF.Ceiling(length * 1.12f / 0.1f) + 2);
        }
        return Read(sketch, hint);
    }

    public static LevelFile? Read(Sketch sketch, IReadOnlyList<(Vector2 At, float Wait)> hint)
    {
        try { return LevelFileReader.Read("candidate.json", LevelJsonWriter.Write(sketch.ToJson(hint))); }
        catch (LevelFormatException) { return null; }
    }

    // The cheap rules first, stopping at the first that fails.
    private static bool Passes(PlaySession session, LevelFile level)
    {
        if (!session.Play(level, level.Hint).Won) return false;
        if (LevelCheck.StraightDrag(session, level) == Reachout.Game.autoplay.BotOutcome.Won) return false;
        if (!HazardDrive.Loses(session, level)) return false;
        var misses = 0;
        for (var seed = 1; seed <= LevelCheck.JitterRuns; seed++)
            if (!session.Play(level, LevelCheck.Jittered(level.Hint, seed)).Won && ++misses > 2) return false;
        return true;
    }

    private static List<(Vector2 At, float Wait)> HintOf(LevelFile l) => l.Hint.Select(h => (h.At, h.Wait)).ToList();

    private static string Unique(string title, HashSet<string> used)
    {
        string[] numerals = ["", " II", " III", " IV", " V", " VI", " VII", " VIII", " IX", " X"];
        foreach (var n in numerals)
            if (!used.Contains(title + n)) return title + n;
        return title;
    }

    private static int HashCode(int seed, int level, int attempt) => unchecked(seed * 1_000_003 + level * 7_919 + attempt * 104_729);

    /// <summary>Raises the level catalogue's count to at least this many levels.</summary>
    public static void RaiseCatalogue(int count)
    {
        var file = Path.Combine(ContentPaths.Root, "catalogues", "levels.json");
        var node = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var now = node["maxCount"]?.GetValue<int>() ?? 0;
        if (now >= count) return;
        node["maxCount"] = count;
        File.WriteAllText(file, node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
