/*
 * Builds a ShapeDef from the members that lie directly in an obstacle's, target's, hazard's or
 * projectile's object. The kind is settled first, since it decides which of size, radius and
 * points is read and which are refused. The caller owns the ObjectReader and calls RefuseRest
 * after reading its own members.
 */
using System.Numerics;

namespace Reachout.Game.content;

/// <summary>Reads the shape members shared by obstacles, targets, hazards and projectiles.</summary>
internal static class ShapeReader
{
    /// <summary>
    /// Indexed by the number of a ShapeKind, so the order must match the enum: Polygon is 2 and
    /// gives "polygon".
    /// </summary>
    public static readonly IReadOnlyList<string> ShapeNames = ["box", "circle", "polygon"];

    /// <summary>
    /// Reads shape, position, size / radius / points, rotation and look. A member that belongs to
    /// another shape is refused. <paramref name="defaultPosition"/> null makes position required.
    /// </summary>
    public static ShapeDef Read(ObjectReader o, ShapeKind defaultKind, string defaultLook, Vector2? defaultPosition = null)
    {
        var json = o.Json;
        var kind = defaultKind;
        // Without a shape member the caller's default kind stands.
        if (o.TryGet("shape", out var s))
            kind = json.OneOf(s, o.PathOf("shape"), "shape", ShapeNames) switch
            {
                "circle" => ShapeKind.Circle,
                "polygon" => ShapeKind.Polygon,
                _ => ShapeKind.Box,
            };
        var name = ShapeNames[(int)kind];
        var position = defaultPosition is { } p ? o.OptionalPoint("position") ?? p : o.Point("position");

        // These stay in the result for kinds that don't use them, and equal the defaults of
        // ShapeDef.
        var size = Vector2.One;
        var radius = 0.35f;
        Vector2[] points = [];
        if (kind == ShapeKind.Box && o.TryGet("size", out var sz))
        {
            size = json.Pair(sz, o.PathOf("size"));
            // Each side is checked separately so that the error points at the wrong one.
            json.Positive(size.X, LevelJson.Item(o.PathOf("size"), 0));
            json.Positive(size.Y, LevelJson.Item(o.PathOf("size"), 1));
        }
        if (kind == ShapeKind.Circle) radius = o.PositiveFloat("radius", radius);
        if (kind == ShapeKind.Polygon) points = ReadPolygon(o);
        // Gives a clearer reason than "unknown member": a circle with a size is told that size
        // doesn't belong to a circle.
        foreach (var other in new[] { "size", "radius", "points" })
            if (!Belongs(other, kind)) o.Refuse(other, $"not a member of a {name} (the shape is \"{name}\")");

        return new ShapeDef
        {
            Kind = kind,
            Position = position,
            Size = size,
            Radius = radius,
            Points = points,
            Rotation = o.Float("rotation", 0f),
            Look = o.String("look", defaultLook),
        };
    }

    /// <summary>
    /// The points are required once the kind is polygon. Their count is checked first, with both
    /// limits allowed, then the outline, and only an accepted outline is put in counter-clockwise
    /// order.
    /// </summary>
    private static Vector2[] ReadPolygon(ObjectReader o)
    {
        var json = o.Json;
        var path = o.PathOf("points");
        var points = json.Points(o.Required("points"), path);
        if (points.Length is < ConvexPolygon.MinPoints or > ConvexPolygon.MaxPoints)
            throw json.Error(path, $"a polygon takes {ConvexPolygon.MinPoints} to {ConvexPolygon.MaxPoints} points, has {points.Length}");
        if (ConvexPolygon.Problem(points) is { } problem) throw json.Error(path, problem);
        return ConvexPolygon.CounterClockwise(points);
    }

    /// <summary>
    /// The last case stands for "points", the only other name passed in.
    /// </summary>
    private static bool Belongs(string member, ShapeKind kind) => member switch
    {
        "size" => kind == ShapeKind.Box,
        "radius" => kind == ShapeKind.Circle,
        _ => kind == ShapeKind.Polygon,
    };
}
