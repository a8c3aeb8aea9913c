using System.Numerics;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// One large off-screen page that a frame draws from: sprite pictures packed row by row from the
/// top, and residents (the text faces' glyphs, a white patch for plain colour) packed from the
/// bottom and kept for good. With every quad and triangle of a frame taken from this one texture in
/// one blend mode, a frame is a handful of draw calls: under software rendering each change of
/// texture costs as much as drawing a few dozen quads. When the pictures run into the residents,
/// the picture rows are cleared and packed anew, and the pictures they held are dropped
/// (<see cref="Reclaimed"/>).
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    public const int PageSide = 4096;

    /// <summary>The most memory the page holds, in bytes (four bytes a pixel).</summary>
    public const long MaxBytes = (long)PageSide * PageSide * 4;

    private Texture2D _target;
    private bool _failed;
    private int _x, _rowY, _rowHeight;
    private int _residentTop = PageSide, _shelfX, _shelfHeight;

    /// <summary>Called when the picture rows are about to be cleared: their pictures are gone.</summary>
    public Action? Reclaimed { get; set; }

    /// <summary>The frame the page was last drawn from (a page drawn from this frame is not cleared).</summary>
    public long LastUsed { get; set; }

    /// <summary>Whether the page has been made (it is made on first use).</summary>
    public bool IsOpen => _target.Id != 0;

    /// <summary>The page, made now if it does not exist yet; Id 0 when it cannot be made.</summary>
    public Texture2D Target
    {
        get
        {
            if (_target.Id == 0 && !_failed)
            {
                _target = PictureTarget.LoadPlain(PageSide, PageSide);
                if (_target.Id != 0)
                {
                    Raylib.SetTextureFilter(_target, TextureFilter.Bilinear);
                    PictureTarget.Clear(_target, 0, 0, PageSide, PageSide);
                }
                _failed = _target.Id == 0 || !TryPlaceResident(WhiteSide, WhiteSide, out _whiteX, out _whiteRow);
                if (!_failed) WriteWhite();
            }
            return _target;
        }
    }

    private const int WhiteSide = 4;
    private int _whiteX, _whiteRow;

    /// <summary>The middle of the page's white patch (texture coordinates), for plain colour drawn from the page.</summary>
    public Vector2 WhiteAt => new((_whiteX + WhiteSide * 0.5f) / PageSide, (_whiteRow + WhiteSide * 0.5f) / PageSide);

    private unsafe void WriteWhite()
    {
        var white = stackalloc byte[WhiteSide * WhiteSide * 4];
        new Span<byte>(white, WhiteSide * WhiteSide * 4).Fill(255);
        Raylib.UpdateTextureRec(_target, new Rectangle(_whiteX, _whiteRow, WhiteSide, WhiteSide), white);
    }

    /// <summary>
    /// Finds room for a picture of w x h pixels (page pixels, y down as drawn); false when there is
    /// none this frame (the page is then <see cref="Full"/> until its pictures are cleared).
    /// </summary>
    public bool TryPlace(int w, int h, long frame, out int x, out int y)
    {
        x = y = 0;
        if (Target.Id == 0 || w > PageSide || h > _residentTop) return false;
        if (Fit(w, h, out x, out y)) return true;
        Full = true;
        if (LastUsed >= frame) return false;
        ClearPictures();
        return Fit(w, h, out x, out y);
    }

    /// <summary>Whether a picture found no room since the pictures were last cleared.</summary>
    public bool Full { get; private set; }

    /// <summary>The share of the picture rows in use.</summary>
    public float Filled => _target.Id == 0 ? 0 : (_rowY + _rowHeight) / (float)_residentTop;

    /// <summary>
    /// Clears the pictures, to be made again as they are drawn; called before a frame draws from
    /// the page (a page drawn from in the frame cannot be cleared in it).
    /// </summary>
    public void Reclaim()
    {
        if (_target.Id != 0) ClearPictures();
    }

    /// <summary>
    /// Room for a resident of w x h pixels, given in the texture's own rows (row 0 first, as an image
    /// uploaded there reads); pictures in the way are cleared. False when the page cannot hold it.
    /// </summary>
    public bool TryPlaceResident(int w, int h, out int x, out int row)
    {
        x = row = 0;
        if (_target.Id == 0 || w > PageSide) return false;
        int y;
        if (_shelfHeight >= h && _shelfX + w <= PageSide)
        {
            x = _shelfX;
            y = _residentTop;
            _shelfX += w;
        }
        else
        {
            if (_residentTop - h < PageSide / 2) return false;
            _residentTop -= h;
            _shelfHeight = h;
            _shelfX = w;
            y = _residentTop;
        }
        if (_rowY + _rowHeight > _residentTop) ClearPictures();
        row = PageSide - y - h;
        return true;
    }

    private bool Fit(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (_x + w > PageSide)
        {
            _rowY += _rowHeight;
            _x = 0;
            _rowHeight = 0;
        }
        if (_rowY + h > _residentTop) return false;
        x = _x;
        y = _rowY;
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    private void ClearPictures()
    {
        Reclaimed?.Invoke();
        _x = _rowY = _rowHeight = 0;
        Full = false;
        // The picture rows, from the top down to the residents, are the texture's last rows.
        PictureTarget.Clear(_target, 0, PageSide - _residentTop, PageSide, _residentTop);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadTexture(_target);
        _target = default;
    }
}
