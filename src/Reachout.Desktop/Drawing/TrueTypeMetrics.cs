using System.Buffers.Binary;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Advance widths of a TrueType face, read from its tables (hhea, hmtx and the Unicode cmap),
/// measuring a line as raylib lays it out: a size is the face's ascent-to-descent height, advances
/// add up with no kerning, a letter the face lacks is drawn as '?'. Advances are kept unrounded
/// (raylib rounds them down at its loaded sizes), so a measured line is never narrower than the one
/// drawn. Raylib gives blank letters other than the space no width; the desktop's face takes their
/// widths from here.
/// </summary>
public sealed class TrueTypeMetrics : ITextMeasure
{
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly ushort[] _advances;
    private readonly float _unitsPerSize;

    private TrueTypeMetrics(byte[] font)
    {
        var tables = Tables(font);
        var hhea = tables["hhea"];
        var ascent = S16(font, hhea + 4);
        var descent = S16(font, hhea + 6);
        _unitsPerSize = ascent - descent;
        var metrics = U16(font, hhea + 34);
        var hmtx = tables["hmtx"];
        _advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++) _advances[i] = U16(font, hmtx + i * 4);
        ReadCmap(font, tables["cmap"]);
    }

    public static TrueTypeMetrics Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>The metrics of a face file, or null when it cannot be read as one.</summary>
    public static TrueTypeMetrics? TryLoad(string path)
    {
        try { return Load(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Letters asked for that the face does not have.</summary>
    public HashSet<int> Missing { get; } = new();

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>The letter's advance as a share of the size (0 for a letter the face lacks).</summary>
    public float Advance(int codepoint) =>
        _glyphOf.TryGetValue(codepoint, out var glyph) ? _advances[Math.Min(glyph, _advances.Length - 1)] / _unitsPerSize : 0f;

    public float Width(ReadOnlySpan<char> line, float size)
    {
        var units = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            // A lone surrogate stands for itself (a letter the face lacks).
            int c = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
                c = char.ConvertToUtf32(line[i], line[++i]);
            if (!_glyphOf.TryGetValue(c, out var glyph))
            {
                Missing.Add(c);
                glyph = _glyphOf.GetValueOrDefault('?');
            }
            units += _advances[Math.Min(glyph, _advances.Length - 1)];
        }
        return units * size / _unitsPerSize;
    }

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var tables = new Dictionary<string, int>();
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        foreach (var needed in new[] { "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"the font has no {needed} table");
        return tables;
    }

    // The Windows Unicode BMP subtable (format 4): segments of codepoints mapped by delta or by a glyph array.
    private void ReadCmap(byte[] font, int cmap)
    {
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (platform == 3 && encoding == 1 && U16(font, sub) == 4)
            {
                ReadFormat4(font, sub);
                return;
            }
        }
        throw new InvalidDataException("the font has no Unicode BMP cmap");
    }

    private void ReadFormat4(byte[] font, int sub)
    {
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = S16(font, deltas + s * 2);
            var offsetAt = offsets + s * 2;
            var offset = U16(font, offsetAt);
            for (var c = start; c <= end && c != 0xffff; c++)
            {
                int glyph;
                if (offset == 0) glyph = (c + delta) & 0xffff;
                else
                {
                    glyph = U16(font, offsetAt + offset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xffff;
                }
                if (glyph != 0) _glyphOf[c] = glyph;
            }
        }
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    private static short S16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
}
