using System.Numerics;
using Raylib_cs;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Color = Reachout.Engine.Render.Color;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Draws the encoded pictures of <see cref="PictureShape"/> (icons that came over the web): each
/// decoded once into a texture kept with its shape, in premultiplied colour. A picture that does
/// not decode draws nothing.
/// </summary>
public static class PictureTextures
{
    private sealed class Holder
    {
        /// <summary>
        /// Texture2D is a struct and the weak table holds only reference types, hence this wrapper.
        /// </summary>
        public Texture2D Texture;
    }

    public static void Draw(Sprite sprite, PictureShape shape, Vector2 boxSize, in Matrix3x2 boxToWindow, Color tint)
    {
        // Kept in the shape's own slot, as the other shapes keep their edges.
        if (shape.PainterState is not Holder holder) shape.PainterState = holder = Decode(shape);
        var texture = holder.Texture;
        if (texture.Id == 0) return;
        var tinted = shape.Fill.Top * tint;
        var a = Math.Clamp(tinted.A, 0f, 1f);
        var c = Rgba.From(new Color(tinted.R * a, tinted.G * a, tinted.B * a, a));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        RlglQuick.Color4ub(c.R, c.G, c.B, c.A);
        Corner(sprite, new Vector2(shape.Min.X, shape.Max.Y), 0, 0, boxSize, boxToWindow);
        Corner(sprite, shape.Min, 0, 1, boxSize, boxToWindow);
        Corner(sprite, new Vector2(shape.Max.X, shape.Min.Y), 1, 1, boxSize, boxToWindow);
        Corner(sprite, shape.Max, 1, 0, boxSize, boxToWindow);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Sprite sprite, Vector2 point, float u, float v, Vector2 boxSize, in Matrix3x2 m)
    {
        var q = Vector2.Transform(sprite.MapPoint(point, boxSize), m);
        RlglQuick.TexCoord2f(u, v);
        RlglQuick.Vertex2f(q.X, q.Y);
    }

    private static Holder Decode(PictureShape shape)
    {
        var data = shape.Encoded;
        var kind = data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, 0x50]) ? ".png"
            : data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]) ? ".jpg"
            : data.AsSpan().StartsWith("GIF8"u8) ? ".gif"
            : data.AsSpan().StartsWith("BM"u8) ? ".bmp" : null;
        var holder = new Holder();
        if (kind is null || data.Length == 0) return holder;
        var image = Raylib.LoadImageFromMemory(kind, data);
        if (image.Width <= 0 || image.Height <= 0) return holder;
        // The frame blends premultiplied.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        holder.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (holder.Texture.Id != 0) Raylib.SetTextureFilter(holder.Texture, TextureFilter.Bilinear);
        return holder;
    }
}
