using System.Numerics;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>Where a mesh's triangles go, three vertices each between Begin and End.</summary>
public interface ITriangleSink
{
    void Begin();
    void Vertex(Vector2 position, Rgba color);
    void End();
}

/// <summary>Raylib's immediate mode in plain alpha blending.</summary>
public sealed class RaylibTriangles : ITriangleSink
{
    public static readonly RaylibTriangles Instance = new();

    private RaylibTriangles() { }

    public void Begin()
    {
        BlendState.Straight();
        Rlgl.Begin(DrawMode.Triangles);
    }

    public void Vertex(Vector2 position, Rgba color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    public void End() => Rlgl.End();
}
