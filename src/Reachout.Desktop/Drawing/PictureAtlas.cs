using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// A few large off-screen pages that sprite pictures are packed into, row by row, so that quads
/// from one page share a texture and draw in one batch. Holds at most <see cref="MaxPages"/> pages;
/// when all are full the page drawn from longest ago is cleared and packed anew, and the pictures
/// it held are dropped (<see cref="Reclaimed"/>).
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    public const int PageSide = 2048;
    public const int MaxPages = 4;

    /// <summary>The most memory the pages hold, in bytes (four bytes a pixel).</summary>
    public const long MaxBytes = (long)MaxPages * PageSide * PageSide * 4;

    private readonly List<Page> _pages = new();

    public sealed class Page
    {
        public RenderTexture2D Target;
        public int X, RowY, RowHeight;
        public long LastUsed;
    }

    /// <summary>Called with a page about to be cleared: its pictures are gone.</summary>
    public Action<Page>? Reclaimed { get; set; }

    public int PageCount => _pages.Count;

    /// <summary>Finds room for a picture of w x h pixels; false when none can be made (no page can be had).</summary>
    public bool TryPlace(int w, int h, long frame, out Page page, out int x, out int y)
    {
        foreach (var p in _pages)
            if (Fit(p, w, h, out x, out y)) { page = p; return true; }
        if (_pages.Count < MaxPages)
        {
            var target = PictureTarget.Load(PageSide, PageSide);
            if (target.Id != 0)
            {
                page = new Page { Target = target };
                _pages.Add(page);
                return Fit(page, w, h, out x, out y);
            }
        }
        page = null!;
        x = y = 0;
        foreach (var p in _pages)
            if (page is null || p.LastUsed < page.LastUsed) page = p;
        if (page is null || page.LastUsed >= frame) return false;
        Reclaimed?.Invoke(page);
        page.X = page.RowY = page.RowHeight = 0;
        Clear(page);
        return Fit(page, w, h, out x, out y);
    }

    private static bool Fit(Page p, int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > PageSide || h > PageSide) return false;
        if (p.X + w > PageSide)
        {
            p.RowY += p.RowHeight;
            p.X = 0;
            p.RowHeight = 0;
        }
        if (p.RowY + h > PageSide) return false;
        x = p.X;
        y = p.RowY;
        p.X += w;
        p.RowHeight = Math.Max(p.RowHeight, h);
        return true;
    }

    private static void Clear(Page p)
    {
        Raylib.BeginTextureMode(p.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var p in _pages) Raylib.UnloadRenderTexture(p.Target);
        _pages.Clear();
    }
}
