using System.Numerics;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Keeps the triangles and texts of the frames drawn while it is set, so a benchmark can draw the
/// very same shapes again with raylib alone and compare.
/// </summary>
public sealed class FrameCapture
{
    /// <summary>The capture in force, or null (the usual case: nothing is kept).</summary>
    public static FrameCapture? Current { get; set; }

    public List<(Vector2 Position, Rgba Color)> Vertices { get; } = new();

    public List<(Font Font, byte[] Utf8, Vector2 Position, Vector2 Origin, float Rotation, float Size, Color Color)> Texts { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Texts.Clear();
    }
}
