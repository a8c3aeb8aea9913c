using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Off-screen pictures: textures to draw into, with a framebuffer made for the while they are drawn
/// into and let go after, and plain textures, filled by upload only. Pictures are flat 2D drawing,
/// which never tests depth, so the depth buffer of raylib's own render textures (as large again in
/// memory under software rendering) is left out. What the frame draws from is a plain texture:
/// under software rendering (Mesa's llvmpipe) drawing from a texture that was ever drawn into
/// makes the frame wait for every pixel drawn so far, about a millisecond each time; so a picture
/// is drawn into a scratch texture and copied out to a plain one.
/// </summary>
public static class PictureTarget
{
    private static uint _framebuffer;

    /// <summary>A picture of w x h pixels, cleared to transparent; Id 0 when it could not be made.</summary>
    public static Texture2D Load(int w, int h)
    {
        var texture = LoadPlain(w, h);
        if (texture.Id == 0) return default;
        if (!Begin(texture))
        {
            Raylib.UnloadTexture(texture);
            return default;
        }
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        End();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// A texture of w x h pixels never drawn into, only filled by upload, unfiltered; its pixels
    /// are undefined until filled. Id 0 when it could not be made.
    /// </summary>
    public static unsafe Texture2D LoadPlain(int w, int h)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    /// <summary>Starts drawing into the picture (raylib's texture mode); false when no framebuffer could be had.</summary>
    public static bool Begin(Texture2D picture)
    {
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) return false;
        Rlgl.FramebufferAttach(id, picture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(id))
        {
            Rlgl.UnloadFramebuffer(id);
            return false;
        }
        _framebuffer = id;
        Raylib.BeginTextureMode(new RenderTexture2D { Id = id, Texture = picture });
        return true;
    }

    /// <summary>Fills a part of a plain texture (x, and rows from the first) with clear pixels.</summary>
    public static unsafe void Clear(Texture2D texture, int x, int row, int w, int h)
    {
        const int StripRows = 64;
        var strip = (byte*)NativeMemory.AllocZeroed((nuint)(w * StripRows * 4));
        try
        {
            for (var r = row; r < row + h; r += StripRows)
                Raylib.UpdateTextureRec(texture, new Rectangle(x, r, w, Math.Min(StripRows, row + h - r)), strip);
        }
        finally
        {
            NativeMemory.Free(strip);
        }
    }

    /// <summary>Ends drawing into the picture begun last, and lets its framebuffer go (the picture keeps what was drawn).</summary>
    public static void End()
    {
        Raylib.EndTextureMode();
        if (_framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
    }
}
