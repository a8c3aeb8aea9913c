using System.Numerics;

namespace Reachout.Engine.Render;

/// <summary>
/// A stroked line through points, in world units (or in the object's local space when
/// UseWorldSpace is off), coloured from StartColor to EndColor along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> _points = new();

    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both ends to one colour; reads the start colour.</summary>
    public Color Color
    {
        get => StartColor;
        set { StartColor = value; EndColor = value; }
    }

    public bool RoundJoints { get; set; } = true;

    public bool UseWorldSpace { get; set; } = true;

    public IReadOnlyList<Vector2> Points => _points;

    public int PositionCount => _points.Count;

    /// <summary>Replaces the points with a copy of these (the list keeps its storage).</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        foreach (var p in points) _points.Add(p);
    }

    /// <summary>Makes room for this many points, so that setting as many later makes nothing new.</summary>
    public void EnsureCapacity(int points) => _points.EnsureCapacity(points);

    public void SetPosition(int index, Vector2 point) => _points[index] = point;

    public void AddPoint(Vector2 point) => _points.Add(point);

    public void ClearPoints() => _points.Clear();

    /// <summary>A point in world units, whatever the space it is kept in.</summary>
    public Vector2 GetWorldPoint(int index)
    {
        var p = _points[index];
        if (UseWorldSpace) return p;
        var w = Transform.TransformPoint(new Vector3(p, 0));
        return new Vector2(w.X, w.Y);
    }

    public Color FinalStartColor => StartColor * Material.Tint;

    public Color FinalEndColor => EndColor * Material.Tint;

    public override bool IsVisible => _points.Count >= 2 && base.IsVisible;
}
