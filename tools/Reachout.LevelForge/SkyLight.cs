using System.Numerics;
using Reachout.Game.art.looks;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// Hangs a level's sun or moon clear of its targets, gift and hazards and under the top bar: a
/// bright disc behind a target hides it, and a sun alone reads as something to catch. The theme's
/// own place is kept where it is clear (the file then says nothing); else the nearest clear place
/// in the sky. Only the finished file is read, and nothing random is drawn, so the puzzle, its
/// hint and its score stay as they were made.
/// </summary>
public static class SkyLight
{
    /// <summary>The bottom of the top bar: the disc's halo stays under it.</summary>
    public const float TopBar = 4.8f;

    private const float Step = 0.1f;

    /// <summary>Room between the halo and what it keeps clear of, so that the two read apart and not as touching.</summary>
    public const float Room = 0.3f;

    /// <summary>Where the level's light must hang, or null for the theme's own place (or a theme with no disc).</summary>
    public static Vector2? Place(LevelFile level)
    {
        if (!ThemeArt.HasDisc(level.Theme)) return null;
        var keep = LevelReach.All(level).ToList();
        bool Clear(Vector2 c, float reach) => c.Y + reach <= TopBar && !keep.Any(b => b.Touches(c, reach));
        if (Clear(ThemeArt.LightPlace, ThemeArt.LightReach + Room)) return null;
        // High in the sky, the disc at most a little past the narrowest screen's edge (a sun peeping
        // in from the side reads better than one sunk among the shelves), nearest the theme's own
        // place first; in a crowded sky the halo may come closer, but never over what matters.
        var places = new List<Vector2>();
        for (var y = 0.6f; y <= TopBar - ThemeArt.LightReach + 0.001f; y += Step)
            for (var x = -3.0f; x <= 3.001f; x += Step)
                places.Add(new Vector2(MathF.Round(x, 1), MathF.Round(y, 1)));
        var nearest = places.OrderBy(p => Vector2.DistanceSquared(p, ThemeArt.LightPlace)).ThenByDescending(p => p.Y).ThenByDescending(p => p.X).ToList();
        foreach (var reach in new[] { ThemeArt.LightReach + Room, ThemeArt.LightReach })
            foreach (var p in nearest)
                if (Clear(p, reach)) return p == ThemeArt.LightPlace ? null : p;
        Console.WriteLine($"{level.FileName}: no place in the sky is clear for the sun or moon; it stays at the theme's own");
        return null;
    }

    /// <summary>The level's text with its light member set as <see cref="Place"/> says; the same text if it already is.</summary>
    public static string Apply(string fileName, string text)
    {
        var level = LevelFileReader.Read(fileName, text);
        var wanted = Place(level);
        if (wanted == level.Light) return text;
        // Line by line, so that a kept hand-made file keeps its own layout (files hold one member a line).
        var lines = text.Split('\n').Where(l => !l.StartsWith("  \"light\":")).ToList();
        if (wanted is { } at)
        {
            var theme = lines.FindIndex(l => l.StartsWith("  \"theme\":"));
            if (theme < 0) throw new InvalidOperationException($"{fileName}: no theme line to hang the light after");
            lines.Insert(theme + 1, FormattableString.Invariant($"  \"light\": [{MathF.Round(at.X, 2)}, {MathF.Round(at.Y, 2)}],"));
        }
        return string.Join('\n', lines);
    }
}
