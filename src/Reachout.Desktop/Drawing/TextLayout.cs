/*
 * Breaks a text into measured lines and settles the pixel size they are drawn at. Update compares
 * its inputs with those of the last call and, on a difference, has Build split the content, then
 * shrinks the size or drops lines as the overflow mode asks. Lines, PixelSize and LineHeight
 * describe that last layout, so Update has to run before they are read.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// A text broken into lines for one rectangle and size, kept until any of them changes, with each
/// line's UTF-8 bytes ready for raylib so that drawing an unchanged text costs no conversions.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Line> _lines = new();
    private string _content = "";
    /// <summary>
    /// No width or height of zero or more equals -1, so the first Update lays out even an empty
    /// text.
    /// </summary>
    private float _width = -1, _height = -1, _size = -1;
    private bool _wrap;
    private TextOverflow _overflow;
    private float _spacing;

    /// <summary>
    /// One list refilled by each new layout, so its contents change under a caller that holds on to
    /// it.
    /// </summary>
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>Pixel size the text is drawn at (smaller than asked when shrunk to fit).</summary>
    public float PixelSize { get; private set; }

    public float LineHeight { get; private set; }

    public readonly record struct Line(byte[] Utf8, float Width);

    /// <summary>Lays the text out again if anything that shapes it changed.</summary>
    public void Update(FontSet fonts, Text text, float pixelSize, float width, float height)
    {
        if (text.Content == _content && width == _width && height == _height && pixelSize == _size
            && text.Wrap == _wrap && text.Overflow == _overflow && text.LineSpacing == _spacing) return;
        _content = text.Content;
        _width = width;
        _height = height;
        _size = pixelSize;
        _wrap = text.Wrap;
        _overflow = text.Overflow;
        _spacing = text.LineSpacing;

        var size = pixelSize;
        Build(fonts, size, width);
        if (_overflow == TextOverflow.ShrinkToFit)
        {
            // Wrapping depends on the size, so each 8 % step (20, 18.4, 16.9...) rebuilds the
            // lines before measuring again. The loop ends once the size is 6 or less, even if the
            // text still does not fit; the half pixel absorbs rounding.
            while (size > 6f && (TotalHeight(size) > height + 0.5f || Widest() > width + 0.5f))
            {
                size *= 0.92f;
                Build(fonts, size, width);
            }
        }
        PixelSize = size;
        LineHeight = size * _spacing;
        if (_overflow == TextOverflow.Truncate)
        {
            // With a line height of 20 and a height of 50, 50.5 / 20 keeps 2 lines; the first line
            // stays however low the box.
            var keep = Math.Max(1, (int)((height + 0.5f) / LineHeight));
            if (_lines.Count > keep) _lines.RemoveRange(keep, _lines.Count - keep);
        }
    }

    /// <summary>
    /// The last line counts without its spacing: 3 lines at size 20 and spacing 1.5 take 30 * 2 +
    /// 20 = 80.
    /// </summary>
    public float TotalHeight(float size) => _lines.Count == 0 ? 0 : size * _spacing * (_lines.Count - 1) + size;

    private float Widest()
    {
        var w = 0f;
        foreach (var l in _lines) w = MathF.Max(w, l.Width);
        return w;
    }


    /// <summary>
    /// Wraps greedily at spaces. A word wider than the box gets its own line and sticks out, and an
    /// empty paragraph still yields one empty line.
    /// </summary>
    private void Build(FontSet fonts, float size, float width)
    {
        _lines.Clear();
        var font = fonts.For(size);
        foreach (var paragraph in _content.Replace("\r\n", "\n").Split('\n'))
        {
            if (!_wrap || width <= 0)
            {
                Add(font, paragraph, size);
                continue;
            }
            var words = paragraph.Split(' ');
            var line = new StringBuilder();
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(font, candidate, size) > width)
                {
                    Add(font, line.ToString(), size);
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            Add(font, line.ToString(), size);
        }
    }

    private void Add(Font font, string s, float size)
    {
        // The extra byte stays zero and ends the string for raylib's C code.
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        _lines.Add(new Line(bytes, Measure(font, s, size)));
    }

    /// <summary>
    /// Measured widths hold only for text drawn with this same spacing between glyphs.
    /// </summary>
    public static float Spacing(float size) => 0f;

    public static float Measure(Font font, string s, float size) =>
        s.Length == 0 ? 0 : Raylib.MeasureTextEx(font, s, size, Spacing(size)).X;
}

