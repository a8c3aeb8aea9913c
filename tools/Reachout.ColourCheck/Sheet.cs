/*
 * Fills the sheet by walking both pixel buffers through raw pointers, with the two simulated
 * colours coming from ColourBlindness. The caller must supply a sheet of the same height and three
 * times the width, both images at four bytes a pixel.
 */
using Raylib_cs;

namespace Reachout.ColourCheck;

/// <summary>Lays a picture out three times across a sheet: as it is, as deuteranopia sees it, as protanopia sees it.</summary>
public static class Sheet
{
    public static unsafe void Fill(Image source, Image sheet)
    {
        var w = source.Width;
        var h = source.Height;
        var from = (byte*)source.Data;
        var to = (byte*)sheet.Data;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var s = from + (y * w + x) * 4;
            var row = to + y * w * 3 * 4;
            Put(row + x * 4, s[0], s[1], s[2], s[3]);
            var (dr, dg, db) = ColourBlindness.Simulate(ColourBlindness.Kind.Deuteranopia, s[0], s[1], s[2]);
            // In a picture 100 wide, the pixel at x = 5 lands in sheet columns 5, 105 and 205.
            Put(row + (w + x) * 4, dr, dg, db, s[3]);
            var (pr, pg, pb) = ColourBlindness.Simulate(ColourBlindness.Kind.Protanopia, s[0], s[1], s[2]);
            Put(row + (2 * w + x) * 4, pr, pg, pb, s[3]);
        }
    }

    private static unsafe void Put(byte* p, byte r, byte g, byte b, byte a)
    {
        p[0] = r;
        p[1] = g;
        p[2] = b;
        p[3] = a;
    }
}
