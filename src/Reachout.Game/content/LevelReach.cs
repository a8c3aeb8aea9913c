using System.Numerics;

namespace Reachout.Game.content;

/// <summary>
/// The boxes (world units, axis-aligned) a level's targets, gift and hazards can cover over the
/// whole play: a patrol's whole path, a stretching bar's whole stretch, a laser's beam, a
/// pendulum's whole swing, a turret and its shot's flight. Generous, never short, so what keeps
/// clear of them keeps clear of the real thing.
/// </summary>
public static class LevelReach
{
    public readonly record struct Bounds(Vector2 Min, Vector2 Max, string What)
    {
        public static Bounds Around(Vector2 centre, Vector2 half, string what) => new(centre - half, centre + half, what);

        public Bounds Grow(Vector2 half) => new(Min - half, Max + half, What);

        public static Bounds Over(IEnumerable<Vector2> points, Vector2 half, string what)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            return new Bounds(min - half, max + half, what);
        }

        /// <summary>Whether a disc of radius <paramref name="r"/> at <paramref name="c"/> touches this box.</summary>
        public bool Touches(Vector2 c, float r) => Vector2.Distance(Vector2.Clamp(c, Min, Max), c) < r;
    }

    /// <summary>Everything that matters to the player: targets, the gift, hazards and turrets with their shots.</summary>
    public static IEnumerable<Bounds> All(LevelFile level)
    {
        foreach (var t in level.Targets) yield return Of(t.Shape, "target " + t.Shape.Look);
        if (level.Gift is { } g) yield return Bounds.Around(g.Position, new Vector2(0.38f * g.Scale), "gift");
        foreach (var h in level.Hazards) yield return Of(h);
        foreach (var s in level.Shooters)
        {
            yield return Bounds.Around(s.Muzzle, new Vector2(0.45f), "turret");
            var p = s.Projectile;
            var axis = p.Up ? new Vector2(0, 1) : new Vector2(1, 0);
            if (p.Reverse) axis = -axis;
            var dir = Vector2.Transform(axis, Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f));
            var range = p.Range > 0 ? p.Range : 5f;
            var (_, half) = Extent(p.Shape);
            yield return Bounds.Over([s.Muzzle, s.Muzzle + dir * range], half, "shot of the turret");
        }
    }

    public static Bounds Of(HazardDef h)
    {
        var (centre, half) = Extent(h.Shape);
        var what = "hazard " + h.Shape.Look;
        switch (h.Type)
        {
            case HazardKind.Move when h.Waypoints.Count > 0:
                return Bounds.Over(h.Waypoints.Append(h.Shape.Position), half, what);
            case HazardKind.MoveScaleBox:
                // The bar reaches from its origin to its end, and the end travels the waypoints.
                return Bounds.Over(h.Waypoints.Append(h.Origin).Append(h.Shape.Position), Vector2.Max(half, new Vector2(h.Thickness)), what);
            case HazardKind.Laser when h.Waypoints.Count > 0:
                // The emitters at the beam's ends are drawn about half a unit across.
                return Bounds.Over(h.Waypoints.Append(h.Shape.Position), new Vector2(MathF.Max(0.3f, h.Width)), what);
            case HazardKind.ConLac:
                var local = h.Shape.Position - h.Pivot;
                var (from, to) = (MathF.Min(MathF.Min(h.From, h.To), 0f), MathF.Max(MathF.Max(h.From, h.To), 0f));
                var swing = Enumerable.Range(0, 13).Select(i => h.Pivot + Vector2.Transform(local, Matrix3x2.CreateRotation((from + (to - from) * i / 12f) * MathF.PI / 180f)));
                var reach = MathF.Max(half.X, half.Y);
                return Bounds.Over(swing.Append(h.Pivot), new Vector2(reach), what);
            default:
                return Bounds.Around(centre, half, what);
        }
    }

    public static Bounds Of(ShapeDef shape, string what)
    {
        var (centre, half) = Extent(shape);
        return Bounds.Around(centre, half, what);
    }

    /// <summary>A shape's centre and half size as a box; a turned box reaches at most half its diagonal.</summary>
    public static (Vector2 Centre, Vector2 Half) Extent(ShapeDef shape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Circle: return (shape.Position, new Vector2(shape.Radius));
            case ShapeKind.Polygon when shape.Points.Count > 0:
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in shape.Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                // A turned polygon reaches at most as far from its position as its farthest point.
                if (shape.Rotation != 0) return (shape.Position, new Vector2(shape.Points.Max(p => p.Length())));
                return (shape.Position + (min + max) / 2, (max - min) / 2);
            default:
                var reach = shape.Rotation == 0 ? shape.Size / 2 : new Vector2(shape.Size.Length() / 2);
                return (shape.Position, reach);
        }
    }
}
