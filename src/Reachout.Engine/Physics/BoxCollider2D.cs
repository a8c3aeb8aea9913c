/*
 * Supplies a rectangle's four corners to Collider2D, which transforms them for its bounds and
 * physics shape; a changed size raises the shape version and marks physics dirty.
 */
using System.Numerics;

namespace Reachout.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            RequireFinite(value, nameof(Size));
            // A zero side passes, but BuildShape then returns null for lack of area.
            if (value.X < 0 || value.Y < 0) throw new ArgumentOutOfRangeException(nameof(value), $"box size cannot be negative, got {value}");
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override bool IsCircle => false;

    internal override int GetLocalPolygon(Span<Vector2> points)
    {
        var h = _size * 0.5f;
        var o = Offset;
        // Corners run counter-clockwise: size (2, 1) at offset zero starts (-1, -0.5), (1, -0.5).
        points[0] = o + new Vector2(-h.X, -h.Y);
        points[1] = o + new Vector2(h.X, -h.Y);
        points[2] = o + new Vector2(h.X, h.Y);
        points[3] = o + new Vector2(-h.X, h.Y);
        return 4;
    }
}
