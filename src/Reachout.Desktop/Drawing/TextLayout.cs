using System.Numerics;
using System.Text;
using Raylib_cs;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// A text broken into lines (the engine's <see cref="TextLines"/>, measured with the face it is
/// drawn in), with each line's UTF-8 bytes ready for raylib so that drawing an unchanged text
/// costs no conversions.
/// </summary>
public sealed class TextLayout
{
    private readonly TextLines _lines = new();
    private readonly List<Line> _utf8 = new(4);

    public IReadOnlyList<Line> Lines => _utf8;

    /// <summary>Pixel size the text is drawn at (smaller than asked when shrunk to fit).</summary>
    public float PixelSize => _lines.Size;

    public float LineHeight => _lines.LineHeight;

    public float TotalHeight => _lines.TotalHeight;

    public readonly record struct Line(byte[] Utf8, float Width);

    /// <summary>Lays the text out again if anything that shapes it changed.</summary>
    public void Update(ITextMeasure fonts, Text text, float pixelSize, float width, float height)
    {
        if (!_lines.Update(fonts, text, pixelSize, width, height)) return;
        _utf8.Clear();
        var lines = _lines.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A line's bytes (ended by a zero, as raylib reads them, and zeros after it) go into the
            // array this slot had before when it has room, so a text laid out again at another size,
            // showing another number, or another text handed these layouts, makes no new arrays.
            var length = Encoding.UTF8.GetByteCount(line.Span);
            if (i == _buffers.Count) _buffers.Add(new byte[Room(length)]);
            else if (_buffers[i].Length < length + 1) _buffers[i] = new byte[Room(length)];
            var bytes = _buffers[i];
            Encoding.UTF8.GetBytes(line.Span, bytes);
            Array.Clear(bytes, length, bytes.Length - length);
            _utf8.Add(new Line(bytes, line.Width));
        }
    }

    // Two lines of up to 63 bytes from the start: a layout handed to a text seen for the first
    // time (see TextLayoutPool) mostly has room already.
    private readonly List<byte[]> _buffers = new(4) { new byte[64], new byte[64] };

    // Room for a line of this many bytes and its zero, in steps of 32 bytes.
    private static int Room(int length) => (length + 32) & ~31;

    /// <summary>
    /// Where line <paramref name="index"/> starts, from the top-left corner of a box of that size
    /// in pixels (y down): lines keep to the box's side, middle or other side as aligned, and the
    /// block of lines to its top, middle or bottom.
    /// </summary>
    public Vector2 LineStart(int index, TextAlignment alignment, float width, float height)
    {
        var (column, row) = ((int)alignment % 3, (int)alignment / 3);
        var top = row switch { 0 => 0f, 1 => (height - TotalHeight) * 0.5f, _ => height - TotalHeight };
        var lineWidth = _utf8[index].Width;
        var x = column switch { 0 => 0f, 1 => (width - lineWidth) * 0.5f, _ => width - lineWidth };
        return new Vector2(x, top + index * LineHeight);
    }

    /// <summary>
    /// Measured widths hold only for text drawn with this same spacing between glyphs.
    /// </summary>
    public static float Spacing(float size) => 0f;

    // The bytes of a line being measured, kept for the next one (raylib reads text as UTF-8 ending in a zero).
    [ThreadStatic] private static byte[]? _measured;

    public static unsafe float Measure(Font font, ReadOnlySpan<char> s, float size)
    {
        if (s.Length == 0) return 0;
        var length = Encoding.UTF8.GetByteCount(s);
        if (_measured is null || _measured.Length < length + 1) _measured = new byte[Room(Math.Max(length, 255))];
        Encoding.UTF8.GetBytes(s, _measured);
        _measured[length] = 0;
        fixed (byte* p = _measured) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size)).X;
    }
}
