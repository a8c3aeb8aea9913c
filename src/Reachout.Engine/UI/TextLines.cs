using System.Text;

namespace Reachout.Engine.UI;

/// <summary>
/// A text broken into lines for one rectangle and size, as it is drawn: lines break only at plain
/// spaces (a no-break space keeps its neighbours together), a shrinking text steps its size down
/// until it fits, a truncating one keeps the lines that fit. Kept until any input changes.
/// </summary>
public sealed class TextLines
{
    /// <summary>Size a shrinking text never goes below, however long it is.</summary>
    public const float SmallestSize = 6f;

    private readonly List<Line> _lines = new(4);
    private string _content = "";
    private float _width = -1, _height = -1, _size = -1;
    private bool _wrap;
    private TextOverflow _overflow;
    private float _spacing;

    public readonly record struct Line(string Text, float Width);

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>Size the text is drawn at (smaller than asked when shrunk to fit).</summary>
    public float Size { get; private set; }

    public float LineHeight => Size * _spacing;

    /// <summary>Height of the lines from the top of the first to the bottom of the last.</summary>
    public float TotalHeight => _lines.Count == 0 ? 0 : LineHeight * (_lines.Count - 1) + Size;

    /// <summary>Width of the longest line.</summary>
    public float Widest
    {
        get
        {
            var w = 0f;
            foreach (var l in _lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    /// <summary>Lays the text out again if anything that shapes it changed; true when it did.</summary>
    public bool Update(ITextMeasure measure, Text text, float size, float width, float height)
    {
        if (text.Content == _content && width == _width && height == _height && size == _size
            && text.Wrap == _wrap && text.Overflow == _overflow && text.LineSpacing == _spacing) return false;
        _content = text.Content;
        _width = width;
        _height = height;
        _size = size;
        _wrap = text.Wrap;
        _overflow = text.Overflow;
        _spacing = text.LineSpacing;

        Size = size;
        Build(measure, width);
        if (_overflow == TextOverflow.ShrinkToFit)
        {
            while (Size > SmallestSize && (TotalHeight > height + 0.5f || Widest > width + 0.5f))
            {
                Size *= 0.92f;
                Build(measure, width);
            }
        }
        if (_overflow == TextOverflow.Truncate)
        {
            var keep = Math.Max(1, (int)((height + 0.5f) / LineHeight));
            if (_lines.Count > keep) _lines.RemoveRange(keep, _lines.Count - keep);
        }
        return true;
    }

    private void Build(ITextMeasure measure, float width)
    {
        _lines.Clear();
        // One paragraph that stands as it is (no break in it, and unwrapped or narrow enough, with no
        // leading space for the word walk to drop) is its own line: the text itself, nothing made.
        if (_content.AsSpan().IndexOfAny('\n', '\r') < 0 && (!_wrap || width <= 0
            || (!_content.StartsWith(' ') && measure.Width(_content, Size) <= width)))
        {
            Add(measure, _content);
            return;
        }
        foreach (var paragraph in _content.Replace("\r\n", "\n").Split('\n'))
        {
            if (!_wrap || width <= 0)
            {
                Add(measure, paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure.Width(candidate, Size) > width)
                {
                    Add(measure, line.ToString());
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            Add(measure, line.ToString());
        }
    }

    private void Add(ITextMeasure measure, string s) => _lines.Add(new Line(s, s.Length == 0 ? 0 : measure.Width(s, Size)));
}
