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

    /// <summary>A line: a stretch of the text's content (breaks drop the space they break at).</summary>
    public readonly record struct Line(string Source, int Start, int Length, float Width)
    {
        public ReadOnlySpan<char> Span => Source.AsSpan(Start, Length);

        /// <summary>The line as a string of its own (made on each call: for tests and tools).</summary>
        public string Text => Source.Substring(Start, Length);
    }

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

    // Lines are stretches of the content, measured where they stand: laying a text out makes nothing.
    private void Build(ITextMeasure measure, float width)
    {
        _lines.Clear();
        var content = _content.AsSpan();
        // One paragraph that stands as it is (no break in it, and unwrapped or narrow enough, with no
        // leading space for the word walk to drop) is its own line.
        if (content.IndexOfAny('\n', '\r') < 0 && (!_wrap || width <= 0
            || (!_content.StartsWith(' ') && measure.Width(content, Size) <= width)))
        {
            Add(measure, 0, content.Length);
            return;
        }
        var start = 0;
        while (true)
        {
            // A paragraph ends at a line feed; a carriage return just before it goes with it.
            var feed = content[start..].IndexOf('\n');
            var end = feed < 0 ? content.Length : start + feed;
            var last = end;
            if (feed >= 0 && end > start && content[end - 1] == '\r') last = end - 1;
            if (!_wrap || width <= 0) Add(measure, start, last - start);
            else Words(measure, width, start, last);
            if (feed < 0) break;
            start = end + 1;
        }
    }

    // The words of content[start..end), split at each plain space, laid into lines: a line takes
    // words while it fits (a line's first word always), and the space a line breaks at is dropped,
    // as are spaces that would start a line.
    private void Words(ITextMeasure measure, float width, int start, int end)
    {
        var content = _content.AsSpan();
        int lineStart = 0, lineEnd = 0;
        var empty = true;
        var word = start;
        while (true)
        {
            var space = content[word..end].IndexOf(' ');
            var wordEnd = space < 0 ? end : word + space;
            if (empty)
            {
                if (wordEnd > word)
                {
                    lineStart = word;
                    lineEnd = wordEnd;
                    empty = false;
                }
            }
            else if (measure.Width(content[lineStart..wordEnd], Size) > width)
            {
                Add(measure, lineStart, lineEnd - lineStart);
                lineStart = word;
                lineEnd = wordEnd;
                empty = wordEnd == word;
            }
            else lineEnd = wordEnd;
            if (space < 0) break;
            word = wordEnd + 1;
        }
        if (empty) Add(measure, start, 0);
        else Add(measure, lineStart, lineEnd - lineStart);
    }

    private void Add(ITextMeasure measure, int start, int length) =>
        _lines.Add(new Line(_content, start, length, length == 0 ? 0 : measure.Width(_content.AsSpan(start, length), Size)));
}
