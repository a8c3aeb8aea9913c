using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Reachout.Game.art.looks;

namespace Reachout.Game.content;

/// <summary>
/// The pictures of level objects: sprite renderers chosen by kind and look name, and their
/// sorting order (back to front). Every name resolves to real art: an unknown name draws its
/// kind's default, never a blank.
///
/// Names a level file may use (see <see cref="LookNames"/>):
/// - `theme`: "meadow" (default), "beach", "night", "candy", "forest", "cave", "snow".
///   The theme's sun or moon hangs at its own place, (2.2, 3.1), unless that is behind a target,
///   the gift or a hazard: then at the nearest clear place in the sky (<see cref="SkyLight"/>); the
///   cave's crystal glow belongs to its ridge and stays.
/// - target `look`: "fruit" (default, an apple), "apple", "orange", "cherry", "strawberry",
///   "lemon", "banana", "grape", "gem", "star", "coin", "heart". Each target kind shows its mark:
///   "WinObj2" a hook ring, "WinObj3" a peg, "WinObj4" a sparkle.
/// - obstacle `look`: "block" (default), "crate", "wall", "brick", "ledge", "stone", "post",
///   "log", "metal", "ice", "candy"; drawn for any box size, circle or polygon.
/// - decor `look`: "bush" (default), "flower", "tulip", "grass", "rock", "cloud", "star", "moon",
///   "shell", "starfish", "tree", "pine", "mushroom", "lollipop", "sweet", "palm", "crystal",
///   "sparkle", "snowman", or any target look.
/// - a carried object (`hand.carry.look`): any target or decor look (default "fruit").
/// - hazards and shooters keep their own looks ("spikes", "saw", "creature", "trap", "laser",
///   "pendulum", "turret", "bullet", "bar"); an unknown hazard look gets a vermillion stand-in.
/// </summary>
internal static class LevelArt
{
    public const int BackgroundOrder = -20;
    public const int DecorBackOrder = -10;
    public const int HintOrder = -2;
    public const int ObstacleOrder = 0;
    public const int TargetOrder = 2;
    public const int HazardOrder = 4;
    public const int CharacterOrder = 6;
    public const int HandOrder = 9;
    public const int DecorFrontOrder = 14;
    public const int TutorialOrder = 16;

    private static readonly Color Outline = Color.FromHex("#3a2f3a");

    // Obstacles are drawn for their size; levels repeat sizes, so the pictures are shared.
    private static readonly Dictionary<(string, Vector2, bool), Sprite> Drawn = new();

    /// <summary>A picture of the shape: the look drawn to its bounds; a polygon obstacle is drawn as itself.</summary>
    public static SpriteRenderer Shape(GameObject go, ShapeDef s, int order)
    {
        if (s.Kind == ShapeKind.Polygon && order != ObstacleOrder && order != TargetOrder && !go.World.Renderers.Sprites.Contains(s.Look))
        {
            var p = go.AddComponent<SpriteRenderer>();
            p.Sprite = PolygonStandIn(s, order);
            p.Size = Bounds(s);
            p.SortingOrder = order;
            return p;
        }
        if (order != ObstacleOrder) return Sprite(go, s.Look, Bounds(s), order, s.Kind == ShapeKind.Circle);
        var r = go.AddComponent<SpriteRenderer>();
        var look = LookNames.Obstacle(s.Look);
        r.Sprite = s.Kind switch
        {
            ShapeKind.Polygon => ObstacleArt.Polygon(look, s.Points),
            ShapeKind.Circle => Obstacle(look, new Vector2(s.Radius * 2), round: true),
            _ => Obstacle(look, s.Size, round: false),
        };
        r.Size = Bounds(s);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A picture of a look of the kind the order stands for, sized in world units.</summary>
    public static SpriteRenderer Sprite(GameObject go, string look, Vector2 size, int order, bool round = false)
    {
        var lib = go.World.Renderers.Sprites;
        LevelLookArt.RegisterMissing(lib);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = order switch
        {
            ObstacleOrder => Obstacle(LookNames.Obstacle(look), size, round),
            TargetOrder => lib.Get(TargetLookArt.NameOf(LookNames.Target(look))),
            DecorBackOrder or DecorFrontOrder => lib.Get(DecorName(LookNames.DecorLook(look))),
            HandOrder + 1 => lib.Get(DecorName(LookNames.Carry(look))),
            _ => lib.TryGet(look, out var named) ? named : lib.Register(StandIn(look, round, order)),
        };
        r.Size = size;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A named piece of level art (background layer, pointer, hint piece, gift).</summary>
    public static SpriteRenderer Named(GameObject go, string sprite, Vector2 size, int order)
    {
        var lib = go.World.Renderers.Sprites;
        LevelLookArt.RegisterMissing(lib);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = lib.Get(sprite);
        r.Size = size;
        r.SortingOrder = order;
        return r;
    }

    // Target looks win over decor looks of the same name ("star"), except where decor has its own.
    private static string DecorName(string look) =>
        LookNames.Decor.Contains(look) ? DecorArt.NameOf(look) : TargetLookArt.NameOf(LookNames.Target(look));

    private static Sprite Obstacle(string look, Vector2 size, bool round)
    {
        var key = (look, size, round);
        lock (Drawn)
        {
            if (Drawn.TryGetValue(key, out var s)) return s;
            s = round ? ObstacleArt.Round(look, size.X) : ObstacleArt.Box(look, size);
            if (Drawn.Count > 512) Drawn.Clear();
            Drawn[key] = s;
            return s;
        }
    }

    public static LineRenderer Line(GameObject go, Vector2[] points, float width, int order, bool worldSpace = true)
    {
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = worldSpace;
        line.Width = width;
        line.Color = Tint(order);
        line.SortingOrder = order;
        line.SetPositions(points);
        return line;
    }

    public static Vector2 Bounds(ShapeDef s)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                return new Vector2(s.Radius * 2);
            case ShapeKind.Polygon:
                var (min, max) = Extent(s.Points);
                return max - min;
            default:
                return s.Size;
        }
    }

    private static (Vector2 min, Vector2 max) Extent(IReadOnlyList<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    // Unit-sized stand-ins for hazard looks the art lacks, in the hazard colour.
    private static Sprite StandIn(string look, bool round, int order)
    {
        var fill = ShapeFill.Gradient(Tint(order), Color.Lerp(Tint(order), Color.Black, 0.18f));
        var edge = new ShapeOutline(Outline, 0.04f);
        SpriteShape shape = round
            ? new EllipseShape { Center = new Vector2(0.5f), Radii = new Vector2(0.5f), Fill = fill, Outline = edge }
            : new RoundedRectShape { Min = Vector2.Zero, Max = Vector2.One, Radius = 0.12f, Fill = fill, Outline = edge };
        return new Sprite(look, Vector2.One, [shape]);
    }

    private static Sprite PolygonStandIn(ShapeDef s, int order)
    {
        var (min, max) = Extent(s.Points);
        var size = max - min;
        // The pivot is the shape's own origin, so the picture sits where the collider does.
        var pivot = new Vector2(-min.X / size.X, -min.Y / size.Y);
        var points = s.Points.Select(p => p - min).ToArray();
        var fill = ShapeFill.Gradient(Tint(order), Color.Lerp(Tint(order), Color.Black, 0.18f));
        return new Sprite(s.Look, size, [new PolygonShape { Points = points, Fill = fill, Outline = new ShapeOutline(Outline, 0.04f) }], pivot);
    }

    private static Color Tint(int order) => order switch
    {
        HintOrder => HintArt.Soft,
        >= HazardOrder - 1 and <= HazardOrder + 1 => Color.FromHex("#e0542e"),
        >= CharacterOrder and < DecorFrontOrder => Color.FromHex("#f4c9a0"),
        _ => Color.FromHex("#5b8def"),
    };
}
