using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The text faces' glyph pictures copied into the picture page, so that text draws from the same
/// texture as the pictures and shapes around it. A copy is the face with the page for its texture
/// and its glyph rectangles moved to where they were put; a face that finds no room draws from its
/// own texture.
/// </summary>
public sealed unsafe class AtlasFonts : IDisposable
{
    private readonly PictureAtlas _atlas;
    // Room for every face a set holds and its first-screen face, so taking one in later grows nothing.
    private readonly List<(uint Own, Font Copy)> _copies = new(8);
    private readonly List<nint> _recs = new(8);

    public AtlasFonts(PictureAtlas atlas) => _atlas = atlas;

    /// <summary>The face to draw with: its copy in the page once made (see <see cref="Take"/>), else the face itself.</summary>
    public Font For(Font face)
    {
        foreach (var (own, copy) in _copies)
            if (own == face.Texture.Id) return copy;
        return face;
    }

    /// <summary>Copies a face into the page if it is not there yet; call outside any clip, between draws.</summary>
    public void Take(Font face)
    {
        foreach (var (own, _) in _copies)
            if (own == face.Texture.Id) return;
        _copies.Add((face.Texture.Id, Copy(face)));
    }

    private Font Copy(Font face)
    {
        if (face.Texture.Id == 0 || face.Recs == null) return face;
        var image = Raylib.LoadImageFromTexture(face.Texture);
        try
        {
            if (image.Data == null) return face;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (!Premultiplied(image)) Raylib.ImageAlphaPremultiply(ref image);
            if (!_atlas.TryPlaceResident(image.Width, image.Height, out var x, out var row)) return face;
            Raylib.UpdateTextureRec(_atlas.Target, new Rectangle(x, row, image.Width, image.Height), image.Data);
            var recs = (Rectangle*)NativeMemory.Alloc((nuint)face.GlyphCount, (nuint)sizeof(Rectangle));
            _recs.Add((nint)recs);
            for (var i = 0; i < face.GlyphCount; i++)
            {
                var r = face.Recs[i];
                recs[i] = new Rectangle(r.X + x, r.Y + row, r.Width, r.Height);
            }
            var copy = face;
            copy.Texture = _atlas.Target;
            copy.Recs = recs;
            return copy;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Raylib's own face comes white with its coverage in alpha alone; the game's faces are premultiplied.
    private static bool Premultiplied(Raylib_cs.Image image)
    {
        var px = (byte*)image.Data;
        for (var i = 0; i < image.Width * image.Height * 4; i += 4)
            if (px[i] > px[i + 3]) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var r in _recs) NativeMemory.Free((void*)r);
        _recs.Clear();
        _copies.Clear();
    }
}
