namespace Reachout.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"circle radius must be finite and not negative, got {value}");
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override bool IsCircle => true;

    internal override float LocalRadius => _radius;
}
