using System.Numerics;
using Reachout.Game.content;

namespace Reachout.LevelForge;

/// <summary>
/// Shortest ways for the finger (the hand follows it) between two points: around every obstacle and
/// still hazard, each grown by the hand's size and a safety margin so a path keeps clear of them
/// rather than grazing them, over the graph of the grown shapes' corners that see each other.
/// </summary>
public sealed class FingerPathFinder
{
    // The hand's collider radius in the level builder.
    public const float HandRadius = 0.22f;
    public const float ObstacleMargin = 0.2f;
    public const float HazardMargin = 0.35f;

    // Inside this box the hand is on screen, clear of the top bar and the banner.
    public static readonly Vector2 AreaMin = new(-3.3f, -5.2f);
    public static readonly Vector2 AreaMax = new(3.3f, 4.7f);

    private readonly List<Vector2[]> _blocks = new();
    private readonly List<Vector2> _corners = new();

    public FingerPathFinder(LevelFile level, float extraMargin = 0f)
    {
        foreach (var o in level.Obstacles) Add(o.Shape, HandRadius + ObstacleMargin + extraMargin);
        foreach (var h in level.Hazards)
            if (h.Type is HazardKind.Normal or HazardKind.TrapDisplay) Add(h.Shape, HandRadius + HazardMargin + extraMargin);
            else if (h.Type == HazardKind.Laser && h.Static && h.Waypoints.Count == 2) AddSegment(h.Waypoints[0], h.Waypoints[1], h.Width * 0.5f + HandRadius + HazardMargin);
        foreach (var b in _blocks)
            foreach (var c in b)
                if (c.X > AreaMin.X && c.X < AreaMax.X && c.Y > AreaMin.Y && c.Y < AreaMax.Y && !_blocks.Any(o => o != b && Geometry.InsideConvex(c, o)))
                    _corners.Add(c);
    }

    /// <summary>The corner points of the shortest way from one point to the other, both ends included; null when there is none.</summary>
    public List<Vector2>? Find(Vector2 from, Vector2 to)
    {
        var nodes = new List<Vector2>(_corners.Count + 2) { from, to };
        nodes.AddRange(_corners);
        var n = nodes.Count;
        var dist = Enumerable.Repeat(float.MaxValue, n).ToArray();
        var prev = Enumerable.Repeat(-1, n).ToArray();
        var done = new bool[n];
        dist[0] = 0f;
        for (var step = 0; step < n; step++)
        {
            var u = -1;
            for (var i = 0; i < n; i++)
                if (!done[i] && dist[i] < float.MaxValue && (u < 0 || dist[i] < dist[u])) u = i;
            if (u < 0) break;
            if (u == 1) break;
            done[u] = true;
            for (var v = 0; v < n; v++)
            {
                if (done[v] || v == u) continue;
                var d = dist[u] + Vector2.Distance(nodes[u], nodes[v]);
                if (d >= dist[v] || !Sees(nodes[u], nodes[v], from, to)) continue;
                dist[v] = d;
                prev[v] = u;
            }
        }
        if (prev[1] < 0 && from != to) return null;
        var path = new List<Vector2>();
        for (var at = 1; at >= 0; at = prev[at]) path.Add(nodes[at]);
        path.Reverse();
        return path;
    }

    /// <summary>Total length of a way.</summary>
    public static float Length(IReadOnlyList<Vector2> path)
    {
        var sum = 0f;
        for (var i = 1; i < path.Count; i++) sum += Vector2.Distance(path[i - 1], path[i]);
        return sum;
    }

    // A grown shape that holds one of the way's ends (a target beside a wall) does not block that end's segments.
    private bool Sees(Vector2 a, Vector2 b, Vector2 from, Vector2 to)
    {
        foreach (var block in _blocks)
        {
            if ((a == to || b == to) && Geometry.InsideConvex(to, block)) continue;
            if ((a == from || b == from) && Geometry.InsideConvex(from, block)) continue;
            if (Geometry.SegmentEntersConvex(a, b, block)) return false;
        }
        return true;
    }

    private void Add(ShapeDef shape, float grow)
    {
        var outline = Outline(shape);
        _blocks.Add(Grow(outline, grow));
    }

    private void AddSegment(Vector2 a, Vector2 b, float grow)
    {
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X) * 0.01f;
        _blocks.Add(Grow([a - side, a + side, b + side, b - side], grow));
    }

    /// <summary>The shape's outline as a counter-clockwise convex polygon in world units.</summary>
    public static Vector2[] Outline(ShapeDef shape)
    {
        Vector2[] local;
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                local = new Vector2[8];
                var r = shape.Radius / MathF.Cos(MathF.PI / 8);
                for (var i = 0; i < 8; i++) local[i] = r * new Vector2(MathF.Cos(MathF.PI / 4 * i + MathF.PI / 8), MathF.Sin(MathF.PI / 4 * i + MathF.PI / 8));
                break;
            case ShapeKind.Polygon:
                local = shape.Points.ToArray();
                break;
            default:
                var h = shape.Size * 0.5f;
                local = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
                break;
        }
        return local.Select(p => shape.Position + Geometry.Rotate(p, shape.Rotation)).ToArray();
    }

    // Each corner becomes three points: out along the two edges' normals and along their bisector.
    private static Vector2[] Grow(Vector2[] poly, float d)
    {
        var n = poly.Length;
        var grown = new List<Vector2>(n * 3);
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var inEdge = p - poly[(i + n - 1) % n];
            var outEdge = poly[(i + 1) % n] - p;
            var n1 = Vector2.Normalize(new Vector2(inEdge.Y, -inEdge.X));
            var n2 = Vector2.Normalize(new Vector2(outEdge.Y, -outEdge.X));
            var mid = Vector2.Normalize(n1 + n2);
            grown.Add(p + d * n1);
            grown.Add(p + d * mid);
            grown.Add(p + d * n2);
        }
        return grown.ToArray();
    }
}
