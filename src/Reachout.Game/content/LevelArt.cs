using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// The pictures of level objects: sprite renderers by art name and sorting order (back to front).
/// A name the sprite library holds draws that sprite; any other name gets a flat stand-in in the
/// colour of its kind, registered under the name, so a level always shows its shapes.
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

    /// <summary>A picture of the shape: the named sprite sized to its bounds; a polygon is drawn as itself.</summary>
    public static SpriteRenderer Shape(GameObject go, ShapeSpec s, int order)
    {
        if (s.Kind != ShapeKind.Polygon) return Sprite(go, s.Look, Bounds(s), order, s.Kind == ShapeKind.Circle);
        var r = go.AddComponent<SpriteRenderer>();
        var lib = go.World.Renderers.Sprites;
        var size = Bounds(s);
        r.Sprite = lib.TryGet(s.Look, out var named) ? named : PolygonStandIn(s, order);
        r.Size = size;
        r.SortingOrder = order;
        return r;
    }

    public static SpriteRenderer Sprite(GameObject go, string look, Vector2 size, int order, bool round = false)
    {
        var r = go.AddComponent<SpriteRenderer>();
        var lib = go.World.Renderers.Sprites;
        r.Sprite = lib.TryGet(look, out var named) ? named : lib.Register(StandIn(look, round, order));
        r.Size = size;
        r.SortingOrder = order;
        return r;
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

    public static Vector2 Bounds(ShapeSpec s)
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

    // Unit-sized stand-ins stretched to the renderer's size; colours by kind, kept apart for colour-blind players.
    private static Sprite StandIn(string look, bool round, int order)
    {
        var fill = ShapeFill.Gradient(Tint(order), Color.Lerp(Tint(order), Color.Black, 0.18f));
        var edge = new ShapeOutline(Outline, order == BackgroundOrder ? 0f : 0.04f);
        SpriteShape shape = round
            ? new EllipseShape { Center = new Vector2(0.5f), Radii = new Vector2(0.5f), Fill = fill, Outline = edge }
            : new RoundedRectShape { Min = Vector2.Zero, Max = Vector2.One, Radius = order == BackgroundOrder ? 0 : 0.12f, Fill = fill, Outline = edge };
        return new Sprite(look, Vector2.One, [shape]);
    }

    private static Sprite PolygonStandIn(ShapeSpec s, int order)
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
        BackgroundOrder => Color.FromHex("#cfeadf"),
        DecorBackOrder or DecorFrontOrder => Color.FromHex("#9ccc8f"),
        HintOrder => Color.FromHex("#ffffff").WithAlpha(0.7f),
        ObstacleOrder => Color.FromHex("#a98c72"),
        TargetOrder => Color.FromHex("#ffb347"),
        >= HazardOrder - 1 and <= HazardOrder + 1 => Color.FromHex("#e0542e"),
        >= CharacterOrder and < HandOrder => Color.FromHex("#f4c9a0"),
        >= HandOrder and < DecorFrontOrder => Color.FromHex("#f4c9a0"),
        _ => Color.FromHex("#5b8def"),
    };
}
