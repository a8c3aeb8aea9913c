using Raylib_cs;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The text face at a few rasterised sizes; text is drawn from the smallest size at least as large
/// as asked, scaled down with filtering, so small and large text both stay crisp.
/// </summary>
public sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = { 24, 48, 96 };
    private Font[] _fonts;
    private readonly bool _owned;

    private FontSet(Font[] fonts, bool owned, string source)
    {
        _fonts = fonts;
        _owned = owned;
        Source = source;
    }

    /// <summary>The font file in use, or "raylib" for the built-in face.</summary>
    public string Source { get; }

    /// <summary>Loads the system face with the letters of every language the game ships; falls back to raylib's face.</summary>
    public static FontSet Load(string? file) => Load(Rasterise(file), waitForAll: true);

    /// <summary>
    /// Starts drawing the face's glyphs into atlas images, one size a thread: the slow part, which
    /// needs no window and so runs while the window opens. Null when there is no usable font file.
    /// </summary>
    public static unsafe Prepared? Rasterise(string? file)
    {
        if (file is null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = Codepoints.ForGame();
        var metrics = TrueTypeMetrics.TryLoad(file);
        var sizes = Sizes.Select(size => Task.Run(() =>
        {
            fixed (byte* d = data)
            fixed (int* c = codepoints)
            {
                var glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
                if (glyphs == null) return default;
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
                return new Prepared.Size((nint)glyphs, (nint)recs, atlas);
            }
        })).ToArray();
        return new Prepared(file, codepoints.Length, metrics, sizes);
    }

    /// <summary>
    /// Makes the faces' textures from rasterised glyphs (needs the window); falls back to raylib's
    /// face. Only the middle size is made at once: the first screens' text is drawn from it, and
    /// each texture made costs the first frame time. Unless told to wait for all, the other sizes
    /// come in later, one a frame, through <see cref="TakeLater"/>.
    /// </summary>
    public static FontSet Load(Prepared? prepared, bool waitForAll = false)
    {
        if (prepared is not null)
        {
            var fonts = new List<Font>();
            if (Upload(prepared, FirstSize, fonts))
            {
                var set = new FontSet(fonts.ToArray(), true, prepared.File) { _later = prepared };
                for (var i = 0; i < Sizes.Length; i++)
                    if (i != FirstSize) set._pending.Add(i);
                if (waitForAll) set.TakeAll();
                return set;
            }
        }
        return new FontSet(new[] { Raylib.GetFontDefault() }, false, "raylib");
    }

    // The size made before the first frame.
    private const int FirstSize = 1;

    // Adds the face in order of size (For looks for the smallest large enough); false when it cannot be made.
    private static unsafe bool Upload(Prepared prepared, int index, List<Font> into)
    {
        var s = prepared.Sizes[index].Result;
        if (s.Glyphs == 0 || s.Atlas.Data == null) return false;
        var font = new Font
        {
            BaseSize = Sizes[index],
            GlyphCount = prepared.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(s.Atlas),
            Recs = (Rectangle*)s.Recs,
            Glyphs = (GlyphInfo*)s.Glyphs,
        };
        Raylib.UnloadImage(s.Atlas);
        if (font.Texture.Id == 0 || !Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (prepared.Metrics is not null) WidenBlanks(font, prepared.Metrics);
        var at = 0;
        while (at < into.Count && into[at].BaseSize < font.BaseSize) at++;
        into.Insert(at, font);
        return true;
    }

    /// <summary>Takes in one more size whose glyphs are ready, if any; call between frames on the window's thread.</summary>
    public void TakeLater()
    {
        if (_later is null) return;
        for (var k = 0; k < _pending.Count; k++)
        {
            if (!_later.Sizes[_pending[k]].IsCompleted) continue;
            Take(k);
            break;
        }
        if (_pending.Count == 0) _later = null;
    }

    // Waits for every size still to come and takes it in.
    private void TakeAll()
    {
        while (_later is not null && _pending.Count > 0) Take(0);
        _later = null;
    }

    private void Take(int pendingAt)
    {
        var index = _pending[pendingAt];
        _pending.RemoveAt(pendingAt);
        var fonts = new List<Font>(_fonts);
        if (Upload(_later!, index, fonts)) _fonts = fonts.ToArray();
    }

    private Prepared? _later;
    private readonly List<int> _pending = new();

    private const int GlyphPadding = 4;

    /// <summary>A face's glyphs being rasterised at each size, for their textures.</summary>
    public sealed record Prepared(string File, int GlyphCount, TrueTypeMetrics? Metrics, Task<Prepared.Size>[] Sizes)
    {
        public readonly record struct Size(nint Glyphs, nint Recs, Raylib_cs.Image Atlas);
    }

    // Raylib loads a letter with no ink (the no-break spaces French puts before ! and ?) with no
    // width, only the plain space gets one: give each its width from the face.
    private static unsafe void WidenBlanks(Font font, TrueTypeMetrics metrics)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.AdvanceX != 0 || font.Recs[i].Width > 0 || glyph.Value == ' ') continue;
            glyph.AdvanceX = (int)(metrics.Advance(glyph.Value) * font.BaseSize);
        }
    }

    /// <summary>The face to draw text of this pixel size with.</summary>
    public Font For(float pixelSize)
    {
        for (var i = 0; i < _fonts.Length; i++)
            if (_fonts[i].BaseSize >= pixelSize * 0.95f) return _fonts[i];
        return _fonts[^1];
    }

    /// <summary>Width of a line drawn at this pixel size, from the face it is drawn with.</summary>
    public float Width(string line, float size) => TextLayout.Measure(For(size), line, size);

    public void Dispose()
    {
        if (!_owned) return;
        // The sizes still to come hold raylib's memory until made into faces and unloaded with them.
        TakeAll();
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
