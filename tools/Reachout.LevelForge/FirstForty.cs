namespace Reachout.LevelForge;

/// <summary>
/// The plan of levels 1 to 40: the three tutorials, the first patrolling creature on level 4 (the
/// level its intro announces), the kept hand-made levels (found by their titles wherever they lie
/// in 1 to 40, so a second make finds them where the first put them) and the puzzles of the levels
/// made anew. Pinned levels keep their number; each run opens with its breather (a gentle kept
/// level), the others of the run take their places by score.
/// </summary>
public static class FirstForty
{
    public sealed record Slot(int Level, string? Kept, string[] Puzzles, bool Pinned);

    private static Slot K(int n, string title, bool pinned = false) => new(n, title, [], pinned);
    private static Slot M(int n, params string[] puzzles) => new(n, null, puzzles, false);

    public static readonly Slot[] Plan =
    [
        K(1, "Reach up", true), K(2, "Around the wall", true), K(3, "Mind the spikes", true),
        new(4, null, ["patrol gate"], true),
        M(5, "trail"), M(6, "snake"), M(7, "spiral", "pocket"), M(8, "laser gate"), M(9, "bar gate", "swing gate"), M(10, "snake", "spiral"),

        K(11, "Pull me up", true),
        K(12, "Spiral"), K(13, "Long way round"),
        M(14, "swing gate"), M(15, "trap"), M(16, "turret gate"), M(17, "pull"), M(18, "bunch"), M(19, "trail", "snake"), M(20, "snake", "laser gate"),

        K(21, "Gem in the pocket", true),
        K(22, "Laser maze"), K(23, "Saw corridor"),
        M(24, "lever"), M(25, "pull"), M(26, "patrol gate"), M(27, "trap"), M(28, "bunch"), M(29, "turret gate"), M(30, "swing gate"),

        K(31, "Over the shelf", true),
        K(32, "Patrol maze"), K(33, "Snake"),
        M(34, "lever"), M(35, "bar gate"), M(36, "trail"), M(37, "spiral"), M(38, "laser gate"), M(39, "pull"), M(40, "trail", "snake"),
    ];

    public static Slot At(int level) => Plan[level - 1];

    public static IEnumerable<string> KeptTitles => Plan.Where(s => s.Kept != null).Select(s => s.Kept!);

    // Made levels of the first forty wear the themes in bands, from the meadow to the snow.
    public static Theme ThemeOf(int level) => Theme.Named(level switch
    {
        <= 10 => "meadow",
        <= 20 => "beach",
        <= 25 => "candy",
        <= 30 => "night",
        <= 35 => "cave",
        _ => "snow",
    });
}
