using System.Numerics;
using Reachout.Game.art.looks;

namespace Reachout.Game.content;

/// <summary>
/// Hangs a level's sun or moon clear of its targets, gift and hazards and under the top bar: a
/// bright disc behind a target hides it, and a sun alone reads as something to catch. The theme's
/// own place is kept where it is clear; else the nearest clear place
/// in the sky. It is worked out from the level as it stands when the level is built (nothing is
/// stored in the file and nothing random is drawn), so the same level always hangs it the same way.
/// </summary>
public static class SkyLight
{
    /// <summary>The bottom of the top bar: the disc's halo stays under it.</summary>
    public const float TopBar = 4.8f;

    private const float Step = 0.1f;

    /// <summary>Room between the halo and what it keeps clear of, so that the two read apart and not as touching.</summary>
    public const float Room = 0.3f;

    /// <summary>Where the level's light hangs, or null for the theme's own place (or a theme with no disc).</summary>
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
        // No clear place at all (a sky full of targets): the theme's own place.
        return null;
    }
}
