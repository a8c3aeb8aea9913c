/*
 * Collects a mesh's vertices in _open and turns each three into a Triangle, so tests can measure
 * what would have been drawn. Begin and End must bracket the vertices; assertions fail the test on
 * a nested batch or a stray vertex.
 */
using System.Numerics;
using Reachout.Desktop.Drawing;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

/// <summary>The triangles a mesh emits, kept instead of drawn.</summary>
internal sealed class RecordedTriangles : ITriangleSink
{
    private readonly List<(Vector2 Position, Rgba Color)> _open = new();
    private bool _begun;

    public List<Triangle> Triangles { get; } = new();

    /// <summary>
    /// Only the alpha of each colour is kept, which is enough to tell the solid core from the fade.
    /// </summary>
    public readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, byte AlphaA, byte AlphaB, byte AlphaC)
    {
        /// <summary>
        /// Signed by winding, so a flipped triangle shows as a change of sign.
        /// </summary>
        public float Area => Rings.TriangleArea(A, B, C);
        public bool Opaque => AlphaA == 255 && AlphaB == 255 && AlphaC == 255;
        public IEnumerable<Vector2> Corners => [A, B, C];
    }

    public void Begin()
    {
        Assert.False(_begun, "a batch began inside another");
        _begun = true;
    }

    public void Vertex(Vector2 position, Rgba color)
    {
        Assert.True(_begun, "a vertex outside a batch");
        _open.Add((position, color));
        if (_open.Count < 3) return;
        Triangles.Add(new Triangle(_open[0].Position, _open[1].Position, _open[2].Position, _open[0].Color.A, _open[1].Color.A, _open[2].Color.A));
        _open.Clear();
    }

    public void End()
    {
        // Vertex empties _open at every third point, so anything left here is an incomplete
        // triangle.
        Assert.True(_begun && _open.Count == 0, "a batch ended inside a triangle");
        _begun = false;
    }

    /// <summary>The summed area of the chosen triangles (a ring's triangles do not overlap).</summary>
    public float Area(Func<Triangle, bool> which) => Triangles.Where(which).Sum(t => MathF.Abs(t.Area));
}
