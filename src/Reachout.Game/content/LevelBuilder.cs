using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// Turns a <see cref="LevelFile"/> into the object tree of one level: below the root the
/// background and decor, the character with its arm and hand, "pointStart", "boxlose" (one group
/// per hazard, then per shooter), "boxnormal" (one group per wrapping obstacle, its first child the
/// wrapped collider), "walls" (obstacles the arm passes over), "boxWin" (one child per target), the
/// "hint" line with one child per point, the framing centres, and the optional "tut" and "gift".
/// Call inside <see cref="World.Build"/> (the resource store does) so nothing wakes half-built.
/// </summary>
public static class LevelBuilder
{
    public const string HazardGroup = "boxlose";
    public const string ObstacleGroup = "boxnormal";
    public const string WallGroup = "walls";
    public const string TargetGroup = "boxWin";
    public const string HintLine = "hint";
    public const string Tutorial = "tut";
    public const string GiftName = "gift";
    public const string PointStart = "pointStart";

    public static GameObject Build(LevelFile level)
    {
        var root = new GameObject(RootName(level));
        var t = root.Transform;
        LevelDecorBuilder.Background(t, level.Theme, SkyLight.Place(level));
        LevelDecorBuilder.Decor(t, level.Decor, front: false);

        var pointStart = LevelObjects.Child(t, PointStart, level.PointStart);
        var character = LevelCharacterBuilder.Build(t, level);

        var boxlose = LevelObjects.Child(t, HazardGroup);
        for (var i = 0; i < level.Hazards.Count; i++) LevelHazardBuilder.Hazard(boxlose.Transform, i, level.Hazards[i]);
        for (var i = 0; i < level.Shooters.Count; i++) LevelHazardBuilder.Shooter(boxlose.Transform, i, level.Shooters[i]);

        var boxnormal = LevelObjects.Child(t, ObstacleGroup);
        var walls = LevelObjects.Child(t, WallGroup);
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var o = level.Obstacles[i];
            LevelObstacleBuilder.Obstacle(o.Wrap ? boxnormal.Transform : walls.Transform, i, o);
        }

        var boxWin = LevelObjects.Child(t, TargetGroup);
        for (var i = 0; i < level.Targets.Count; i++) LevelObstacleBuilder.Target(boxWin.Transform, i, level.Targets[i]);

        var hint = LevelDecorBuilder.Hint(t, level.Hint);
        var tut = level.Tutorial is { } tp ? LevelDecorBuilder.Pointer(t, tp) : null;
        var gift = level.Gift is { } g ? LevelDecorBuilder.Gift(t, g) : null;
        var framing = LevelDecorBuilder.Framing(t, level);
        LevelDecorBuilder.Decor(t, level.Decor, front: true);

        LevelManagerWiring.Fill(root, level, new LevelParts(pointStart, character, boxlose, boxnormal, boxWin, hint, tut, gift, framing));
        return root;
    }

    /// <summary>"level12" for level12.json; the title otherwise; "level" when neither is given.</summary>
    public static string RootName(LevelFile level)
    {
        var name = Path.GetFileNameWithoutExtension(level.FileName);
        if (name.Length > 0) return name;
        return level.Title.Length > 0 ? level.Title : "level";
    }
}
