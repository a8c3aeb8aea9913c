namespace Reachout.Desktop.Drawing;

/// <summary>
/// The part of a window that a set of rectangles touch, on a grid of square tiles, as rectangles
/// that do not overlap (runs of touched tiles in a row, stacked where rows repeat). A still picture
/// is shown through them: its items may lie far apart, and a clear pixel between them costs the
/// renderer as much as a drawn one.
/// </summary>
public sealed class TileCover
{
    public const int Tile = 32;

    // Sized for a large window from the start (64 x 64 tiles, 2048 x 2048 pixels), so the first
    // frames drawn from pictures grow nothing; a larger window grows the cells once.
    private bool[] _cells = new bool[64 * 64];
    private int _cols, _rows, _width, _height;
    private readonly List<PixelBounds> _rects = new(64);
    private List<int> _above = new(64), _here = new(64);

    public int Count => _rects.Count;

    public PixelBounds this[int i] => _rects[i];

    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        _cols = (width + Tile - 1) / Tile;
        _rows = (height + Tile - 1) / Tile;
        if (_cells.Length < _cols * _rows) _cells = new bool[_cols * _rows];
        Array.Clear(_cells, 0, _cols * _rows);
        _rects.Clear();
    }

    public void Add(in PixelBounds b)
    {
        if (b.X1 <= b.X0 || b.Y1 <= b.Y0) return;
        int c0 = Cell(b.X0, _cols), c1 = Cell(b.X1 - 1e-3f, _cols), r0 = Cell(b.Y0, _rows), r1 = Cell(b.Y1 - 1e-3f, _rows);
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++) _cells[r * _cols + c] = true;
    }

    /// <summary>Turns the touched tiles into rectangles (window pixels).</summary>
    public void Finish()
    {
        _above.Clear();
        for (var r = 0; r < _rows; r++)
        {
            _here.Clear();
            for (var c = 0; c < _cols;)
            {
                if (!_cells[r * _cols + c])
                {
                    c++;
                    continue;
                }
                var end = c;
                while (end < _cols && _cells[r * _cols + end]) end++;
                var span = new PixelBounds(c * Tile, r * Tile, Math.Min(end * Tile, _width), Math.Min((r + 1) * Tile, _height));
                _here.Add(Extend(span));
                c = end;
            }
            (_above, _here) = (_here, _above);
        }
    }

    // A span right under one of the last row's rectangles, with the same sides, lengthens it.
    private int Extend(in PixelBounds span)
    {
        foreach (var i in _above)
        {
            var o = _rects[i];
            if (o.X0 != span.X0 || o.X1 != span.X1) continue;
            _rects[i] = o with { Y1 = span.Y1 };
            return i;
        }
        _rects.Add(span);
        return _rects.Count - 1;
    }

    private static int Cell(float v, int count) => Math.Clamp((int)(v / Tile), 0, count - 1);
}
