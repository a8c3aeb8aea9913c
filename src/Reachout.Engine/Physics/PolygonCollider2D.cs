using System.Numerics;

namespace Reachout.Engine.Physics;

/// <summary>
/// A convex polygon of 3 to 8 points in the object's local space (shifted by <see cref="Collider2D.Offset"/>).
/// Non-convex outlines are refused: split them into several colliders.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>Most corners one polygon may have (the physics library's limit).</summary>
    public const int MaxPoints = 8;

    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The corners in order (either winding). Setting checks them and copies them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var copy = new Vector2[value.Count];
            for (var i = 0; i < copy.Length; i++) copy[i] = value[i];
            SetPoints(copy);
        }
    }

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        Validate(points);
        _points = points.ToArray();
        ShapeChanged();
    }

    internal override bool IsCircle => false;

    internal override int GetLocalPolygon(Span<Vector2> points)
    {
        var o = Offset;
        for (var i = 0; i < _points.Length; i++) points[i] = _points[i] + o;
        return _points.Length;
    }

    /// <summary>Throws a clear error unless the points form a simple convex polygon with some area.</summary>
    public static void Validate(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 3 || n > MaxPoints) throw new ArgumentException($"a polygon collider needs 3 to {MaxPoints} points, got {n}");
        for (var i = 0; i < n; i++)
            if (!float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y)) throw new ArgumentException($"polygon point {i} is not finite: {points[i]}");
        var sign = 0;
        var turning = 0.0;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var c = points[(i + 2) % n];
            var e1 = b - a;
            var e2 = c - b;
            if (e1.LengthSquared() < 1e-12f) throw new ArgumentException($"polygon points {i} and {(i + 1) % n} are the same point");
            var cross = e1.X * e2.Y - e1.Y * e2.X;
            turning += Math.Atan2(cross, Vector2.Dot(e1, e2));
            area += a.X * b.Y - b.X * a.Y;
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = Math.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign)
                throw new ArgumentException($"polygon collider points must form a convex outline; the turn at point {(i + 1) % n} goes the other way");
        }
        if (MathF.Abs(area) < 1e-8f) throw new ArgumentException("polygon collider points enclose no area");
        // Same-direction turns that wind twice (a star) are not a convex outline either.
        if (Math.Abs(Math.Abs(turning) - 2 * Math.PI) > 1e-3)
            throw new ArgumentException("polygon collider points must form a convex outline; they cross over themselves");
    }
}
