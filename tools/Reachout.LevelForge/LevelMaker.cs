using System.Numerics;
using System.Text.Json.Nodes;
using Reachout.Game;
using Reachout.Game.content;
using Reachout.Game.level;
using static Reachout.LevelForge.Theme;

namespace Reachout.LevelForge;

/// <summary>
/// Makes levels: for each number, seeded candidates from the curve's puzzles until one passes the
/// acceptance rules. A run's pinned levels (the tutorials, a new element's own level, a breather
/// kept from the first forty, the finale) are made first; the rest must score above the pinned
/// ones before them and below the pinned ones after them, and take their places in the order of
/// their scores, so each run opens with its breather and rises. Levels 1 to 40 follow
/// <see cref="FirstForty"/>. No level is a near-copy of one before it or outside the range; the
/// same seed always gives the same files.
/// </summary>
public static class LevelMaker
{
    public const int Attempts = 80;
    /// <summary>Tries at most when no candidate fits between the scores of the run's pinned levels.</summary>
    public const int MostAttempts = 320;
    public const int MostOfOnePuzzle = 2;
    /// <summary>How far a free level's score stays above the breather and below the finale.</summary>
    public const float Margin = 0.2f;

    public static int Run((int From, int To) range, int seed)
    {
        using var session = new PlaySession();
        var firstForty = FirstFortyOnDisk();
        var others = OnDisk(range);
        for (var start = range.From; start <= range.To; start = (start - 1) / 10 * 10 + 11)
        {
            var run = (start, Math.Min(range.To, (start - 1) / 10 * 10 + 10));
            foreach (var (n, text) in MakeRun(session, run, seed, others, firstForty))
                File.WriteAllText(Path.Combine(ContentPaths.Levels, $"level{n}.json"), text);
        }
        RaiseCatalogue(range.To);
        return 0;
    }

    private static bool IsPinned(int n) => n <= 40 ? FirstForty.At(n).Pinned : Curve.ArrivalAt(n) is { Opens: true };

    /// <summary>The files of one run of ten (or part of it), level number and text.</summary>
    private static List<(int Number, string Text)> MakeRun(PlaySession session, (int From, int To) range, int seed, List<LevelFile> others, Dictionary<string, string> firstForty)
    {
        var made = new List<(int Number, string Text, float Score, bool Pinned)>();
        var titles = range.To <= 40 ? FirstForty.KeptTitles.ToHashSet() : new HashSet<string>();
        var used = new Dictionary<string, int>();
        var numbers = Enumerable.Range(range.From, range.To - range.From + 1).ToList();
        var free = numbers.Where(n => !IsPinned(n)).ToList();
        var (firstFree, lastFree) = free.Count > 0 ? (free.Min(), free.Max()) : (int.MaxValue, int.MinValue);
        // Pinned levels first, so that the free ones know the scores they must fit between.
        foreach (var n in numbers.Where(IsPinned).Concat(free))
        {
            var pinned = IsPinned(n);
            var floor = made.Where(m => m.Pinned && m.Number < (pinned ? n : firstFree)).Select(m => m.Score + (pinned ? 0f : Margin)).DefaultIfEmpty(float.MinValue).Max();
            var ceiling = pinned ? float.MaxValue : made.Where(m => m.Pinned && m.Number > lastFree).Select(m => m.Score - Margin).DefaultIfEmpty(float.MaxValue).Min();
            var keptTitle = n <= 40 ? FirstForty.At(n).Kept : null;
            if (keptTitle != null)
            {
                if (!firstForty.TryGetValue(keptTitle, out var kept)) throw new InvalidOperationException($"level {n}: the kept level \"{keptTitle}\" is not among levels 1 to 40");
                var level = LevelFileReader.Read($"level{n}.json", kept);
                var score = LevelCheck.Run(session, level).Score;
                if (score <= floor || score >= ceiling) Console.WriteLine($"level{n}.json: kept \"{keptTitle}\" scores {score:0.0}, outside its run's {floor:0.0}..{ceiling:0.0}");
                made.Add((n, kept, score, pinned));
                others.Add(level);
                Console.WriteLine($"level{n}.json: kept \"{keptTitle}\", score {score:0.0}");
                continue;
            }
            var (text, chosen, title) = MakeOne(session, n, seed, titles, others, used, floor, ceiling) ?? throw new InvalidOperationException($"level {n}: no candidate passed in {MostAttempts} tries");
            titles.Add(title);
            made.Add((n, text, chosen, pinned));
            Console.WriteLine($"level{n}.json: made \"{title}\", score {chosen:0.0}");
        }
        // Free levels of the run take their places in the order of their scores.
        var ordered = made.Where(m => !m.Pinned).OrderBy(m => m.Score).ToList();
        var result = made.Where(m => m.Pinned).Select(m => (m.Number, m.Text)).ToList();
        for (var i = 0; i < free.Count; i++) result.Add((free[i], ordered[i].Text));
        return result;
    }

    /// <summary>Levels 1 to 40 as they lie on disk, by title, read before any is written.</summary>
    private static Dictionary<string, string> FirstFortyOnDisk()
    {
        var byTitle = new Dictionary<string, string>();
        for (var n = 1; n <= 40; n++)
        {
            var file = Path.Combine(ContentPaths.Levels, $"level{n}.json");
            if (!File.Exists(file)) continue;
            var text = File.ReadAllText(file);
            if (JsonNode.Parse(text)?["title"]?.GetValue<string>() is { } title) byTitle.TryAdd(title, text);
        }
        return byTitle;
    }

    // The levels on disk before the range: no level made may be a near-copy of one of them, nor of one made before it.
    // Later levels are left out, as a make of the whole game never sees them: making 1-120 and then
    // 121-250 gives the files of one make of 1-250, and each range made again gives the same files.
    private static List<LevelFile> OnDisk((int From, int To) range)
    {
        var list = new List<LevelFile>();
        for (var n = 1; n < range.From && File.Exists(Path.Combine(ContentPaths.Levels, $"level{n}.json")); n++)
            if (Original(n) is { } l) list.Add(l);
        return list;
    }

    private static (string Text, float Score, string Title)? MakeOne(PlaySession session, int n, int seed, HashSet<string> titles, List<LevelFile> others, Dictionary<string, int> used, float floor, float ceiling)
    {
        var arrival = n <= 40 ? null : Curve.ArrivalAt(n);
        var known = Curve.Known(n);
        if (arrival != null) known |= arrival.Feature;
        // A new element's own level is easy; solid saws only come with a shelf or lever that has saws.
        var d = arrival == null || n == 250 ? Curve.Difficulty(n) : arrival.Feature == Features.SolidHazards ? 0.45f : 0f;
        var theme = n <= 40 ? FirstForty.ThemeOf(n) : Theme.For(n);
        IReadOnlyList<string> pool = n <= 40 ? FirstForty.At(n).Puzzles : arrival?.Archetypes ?? Curve.Pool(n);
        var passed = new List<(LevelFile Level, Sketch Sketch, float Score, string Name)>();
        for (var attempt = 0; attempt < MostAttempts && passed.Count < Choices(n, arrival) && (attempt < Attempts || passed.Count == 0); attempt++)
        {
            var r = new Random(HashCode(seed, n, attempt));
            var name = pool[r.Next(pool.Count)];
            // A run of ten uses a puzzle twice at most, so that it does not read as one level over and over.
            if (pool.Count > 1 && used.GetValueOrDefault(name) >= MostOfOnePuzzle) continue;
            var sketch = new Sketch { Theme = theme.Name };
            // Past the usual tries, a level that must score above its run's breather is made harder.
            var harder = attempt < Attempts || floor == float.MinValue ? 0f : 0.1f * (1 + (attempt - Attempts) / 40);
            Compose(sketch, name, r, Math.Min(1f, d + harder), known, theme, easy: arrival != null && n != 250);
            if (arrival?.Feature == Features.Carry || (known.HasFlag(Features.Carry) && r.Next(6) == 0))
                sketch.Hand = new JsonObject { ["carry"] = new JsonObject { ["look"] = Archetypes.Pick(r, "flower", "tulip", "shell"), ["drop"] = true } };
            if (arrival?.Feature == Features.PatrolSaw) ForceSaw(sketch);
            theme.Dress(sketch, r, sketch.TargetPoints().ToList());
            var level = Finish(session, sketch);
            if (level == null || Crowded(sketch, level)) continue;
            if (arrival != null && !Brings(level, arrival.Feature)) continue;
            if (others.Any(o => LayoutLikeness.NearCopy(o, level))) continue;
            if (!Passes(session, level)) continue;
            var check = LevelCheck.Run(session, level);
            if (check.Failures(level).Any()) continue;
            // Between the run's pinned levels: above its breather, below its finale.
            if (check.Score <= floor || check.Score >= ceiling) continue;
            passed.Add((level, sketch, check.Score, name));
        }
        if (passed.Count == 0) return null;
        // A new element's own level is the easiest found; a finale the hardest; the rest nearest the curve's aim.
        var chosen = (arrival != null && n != 250) || (n <= 40 && IsPinned(n)) ? passed.MinBy(p => p.Score)
            : n == 250 ? passed.MaxBy(p => p.Score)
            : passed.MinBy(p => MathF.Abs(p.Score - Curve.AimedScore(n)));
        var title = Unique(chosen.Sketch.Title, titles);
        chosen.Sketch.Title = title;
        others.Add(chosen.Level);
        used[chosen.Name] = used.GetValueOrDefault(chosen.Name) + 1;
        return (LevelJsonWriter.Write(chosen.Sketch.ToJson(HintOf(chosen.Level))), chosen.Score, title);
    }

    // Levels after 40 choose among a few passing candidates, a new element's own level (and level 4, the first creature) among more, for an easy one; the rest of the first forty take the first.
    private static int Choices(int n, Curve.Arrival? arrival) => n <= 40 ? (IsPinned(n) ? 6 : 1) : arrival != null ? 10 : 4;

    private static void Compose(Sketch s, string name, Random r, float d, Features f, Theme t, bool easy = false)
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
        // A combination's own level puts the second puzzle just above the gate's mouth: a short way, few bends.
        var mouth = s.Via[^1].X;
        var upper = easy
            ? new Vector2(Math.Clamp(mouth + Range(r, -0.7f, 0.7f), -1.8f, 1.8f), Range(r, 1.0f, 1.6f))
            : new Vector2(Range(r, -1.8f, 1.8f), Range(r, 1.8f, 2.9f));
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

    /// <summary>Targets (other than a bunch's pieces) so near each other that they overlap on screen.</summary>
    public const float TargetSpacing = 1.0f;

    private static bool Crowded(Sketch sketch, LevelFile level)
    {
        if (sketch.BunchPoint != null) return false;
        var at = level.Targets.Select(t => t.Shape.Position).ToList();
        for (var i = 0; i < at.Count; i++)
            for (var j = i + 1; j < at.Count; j++)
                if (Vector2.Distance(at[i], at[j]) < TargetSpacing) return true;
        return false;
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
