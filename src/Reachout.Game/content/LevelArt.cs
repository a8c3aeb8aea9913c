using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>The pictures of level objects: sprite names, sizes and sorting orders (back to front).</summary>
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

    /// <summary>A picture sized to the shape's bounds.</summary>
    public static object? Shape(GameObject go, ShapeSpec s, int order) => Sprite(go, s.Look, Bounds(s), order);

    public static object? Sprite(GameObject go, string look, Vector2 size, int order) => null;

    public static void Line(GameObject go, Vector2[] points, float width, int order, bool worldSpace = true) { }

    public static Vector2 Bounds(ShapeSpec s)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                return new Vector2(s.Radius * 2);
            case ShapeKind.Polygon:
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in s.Points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                return max - min;
            default:
                return s.Size;
        }
    }
}
