using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// A convex polygon in world space that the rope may bend around (wrappable) or must not touch
/// (hazard). Corners are kept counter-clockwise; <see cref="Owner"/> leads back to the scene object.
/// </summary>
public sealed class RopeObstacle
{
    private Vector2[] _corners;
    private Vector2[] _outward;

    public RopeObstacle(object? owner, ReadOnlySpan<Vector2> corners, bool isWrappable = true, bool isHazard = false)
    {
        Owner = owner;
        IsWrappable = isWrappable;
        IsHazard = isHazard;
        _corners = new Vector2[corners.Length];
        _outward = new Vector2[corners.Length];
        SetCorners(corners);
    }

    /// <summary>The scene's handle for this obstacle (a collider, an object); never read by the rope.</summary>
    public object? Owner { get; }

    /// <summary>Whether the rope bends around it; a hazard is never bent around whatever this says.</summary>
    public bool IsWrappable { get; set; }

    /// <summary>Whether the rope touching it is reported as a hit.</summary>
    public bool IsHazard { get; set; }

    /// <summary>True when the rope may bend around it: wrappable and not a hazard.</summary>
    public bool CanWrap => IsWrappable && !IsHazard;

    public int CornerCount => _corners.Length;

    /// <summary>The corners, counter-clockwise.</summary>
    public ReadOnlySpan<Vector2> Corners => _corners;

    /// <summary>Lower-left corner of the bounding box.</summary>
    public Vector2 Min { get; private set; }

    /// <summary>Upper-right corner of the bounding box.</summary>
    public Vector2 Max { get; private set; }

    public Vector2 GetCorner(int index) => _corners[index];

    /// <summary>The point the rope bends at: the corner pushed out along its bisector by margin.</summary>
    public Vector2 GetWrapPoint(int index, float margin) => _corners[index] + _outward[index] * margin;

    /// <summary>
    /// Moves the polygon (same corner count: no allocation). Throws ArgumentException when the
    /// corners are fewer than three, degenerate or not convex. Clockwise input is reversed.
    /// </summary>
    public void SetCorners(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3) throw new ArgumentException("An obstacle needs at least three corners.", nameof(corners));
        if (corners.Length != _corners.Length)
        {
            _corners = new Vector2[corners.Length];
            _outward = new Vector2[corners.Length];
        }

        var area = RopeGeometry.SignedArea(corners);
        if (!(Math.Abs(area) > 1e-9)) throw new ArgumentException("The obstacle's corners enclose no area.", nameof(corners));
        var n = corners.Length;
        for (var i = 0; i < n; i++) _corners[i] = area > 0 ? corners[i] : corners[n - 1 - i];
        if (!RopeGeometry.IsConvex(_corners)) throw new ArgumentException("The obstacle's corners are not convex.", nameof(corners));

        var min = _corners[0];
        var max = _corners[0];
        for (var i = 0; i < n; i++)
        {
            var c = _corners[i];
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
            var toPrev = Vector2.Normalize(c - _corners[(i + n - 1) % n]);
            var toNext = Vector2.Normalize(c - _corners[(i + 1) % n]);
            _outward[i] = Vector2.Normalize(toPrev + toNext);
        }

        Min = min;
        Max = max;
    }

    /// <summary>True when the point lies deeper than tolerance inside the polygon.</summary>
    public bool ContainsStrictly(Vector2 point, float tolerance = 0f)
    {
        var n = _corners.Length;
        for (var i = 0; i < n; i++)
        {
            var a = _corners[i];
            var edge = Vector2.Normalize(_corners[(i + 1) % n] - a);
            // Distance to the left of a counter-clockwise edge is the depth inside.
            if (RopeGeometry.Cross(edge, point - a) <= tolerance) return false;
        }

        return true;
    }

    /// <summary>A box with its centre, half extents and rotation in radians (counter-clockwise).</summary>
    public static RopeObstacle Box(object? owner, Vector2 center, Vector2 halfSize, float angle = 0f,
        bool isWrappable = true, bool isHazard = false)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var (sin, cos) = MathF.SinCos(angle);
        var ax = new Vector2(cos, sin) * halfSize.X;
        var ay = new Vector2(-sin, cos) * halfSize.Y;
        corners[0] = center - ax - ay;
        corners[1] = center + ax - ay;
        corners[2] = center + ax + ay;
        corners[3] = center - ax + ay;
        return new RopeObstacle(owner, corners, isWrappable, isHazard);
    }

    /// <summary>
    /// A circle as a regular polygon of 12 to 16 corners drawn around it, so the rope never cuts
    /// into the true circle.
    /// </summary>
    public static RopeObstacle Circle(object? owner, Vector2 center, float radius, int cornerCount = 16,
        bool isWrappable = true, bool isHazard = false)
    {
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius));
        cornerCount = Math.Clamp(cornerCount, 12, 16);
        Span<Vector2> corners = stackalloc Vector2[cornerCount];
        var outer = radius / MathF.Cos(MathF.PI / cornerCount);
        for (var i = 0; i < cornerCount; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / cornerCount);
            corners[i] = center + new Vector2(cos, sin) * outer;
        }

        return new RopeObstacle(owner, corners, isWrappable, isHazard);
    }
}
