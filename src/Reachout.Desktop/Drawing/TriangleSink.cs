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

/// <summary>
/// Raylib's immediate mode, in premultiplied colour (the frame blends premultiplied throughout).
/// Plain colour is taken from a white patch of the texture the frame draws from, and triangles go
/// as quads with their last corner twice, so that shapes, pictures and text share one draw call.
/// </summary>
public sealed class RaylibTriangles : ITriangleSink
{
    public static readonly RaylibTriangles Instance = new();

    private int _corner;
    // Raylib gives every vertex the colour and texture point last set: each is set only when it changes.
    private Rgba _color;
    private bool _colorSet;

    private RaylibTriangles() { }

    /// <summary>The white patch: a texture and the point of it sampled; default for raylib's own white texture.</summary>
    public (uint Texture, Vector2 At) White { get; set; }

    public void Begin()
    {
        Rlgl.SetTexture(White.Texture != 0 ? White.Texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var at = White.Texture == 0 ? new Vector2(0.5f) : White.At;
        RlglQuick.TexCoord2f(at.X, at.Y);
        _colorSet = false;
        _corner = 0;
    }

    public void Vertex(Vector2 position, Rgba color)
    {
        if (!_colorSet || color != _color)
        {
            var a = color.A;
            RlglQuick.Color4ub((byte)((color.R * a + 127) / 255), (byte)((color.G * a + 127) / 255), (byte)((color.B * a + 127) / 255), a);
            _color = color;
            _colorSet = true;
        }
        RlglQuick.Vertex2f(position.X, position.Y);
        if (++_corner < 3) return;
        RlglQuick.Vertex2f(position.X, position.Y);
        _corner = 0;
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
