using Raylib_cs;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The text face at a few rasterised sizes; text is drawn from the smallest size at least as large
/// as asked, scaled down with filtering, so small and large text both stay crisp. Glyph pictures
/// hold premultiplied colour (raylib's own face, the fallback, does not: see <see cref="AtlasFonts"/>).
/// </summary>
public sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = { 24, 48, 96 };
    // The faces, smallest first, in an array with room for every size: taking one in later makes nothing.
    private readonly Font[] _fonts = new Font[Sizes.Length + 1];
    private int _count;
    private readonly bool _owned;

    private FontSet(Font first, bool owned, string source)
    {
        Insert(first);
        _owned = owned;
        Source = source;
    }

    private void Insert(Font font)
    {
        var at = 0;
        while (at < _count && _fonts[at].BaseSize < font.BaseSize) at++;
        Array.Copy(_fonts, at, _fonts, at + 1, _count - at);
        _fonts[at] = font;
        _count++;
    }

    private void RemoveAt(int at)
    {
        Array.Copy(_fonts, at + 1, _fonts, at, _count - at - 1);
        _count--;
    }

    /// <summary>The font file in use, or "raylib" for the built-in face.</summary>
    public string Source { get; }

    /// <summary>Loads the system face with the letters of every language the game ships; falls back to raylib's face.</summary>
    public static FontSet Load(string? file) => Load(Rasterise(file), waitForAll: true);

    /// <summary>
    /// Reads the face for drawing its glyphs into atlas images, one size a thread, which needs no
    /// window; null when there is no usable font file. The full sizes start when first asked for
    /// (<see cref="Prepared.Sizes"/>): a start draws the first screen's letters only
    /// (<see cref="Prepared.RasteriseFirst"/>) and asks for the rest after its first frame, as their
    /// large atlases' memory work slowed the window's opening beside them.
    /// </summary>
    public static Prepared? Rasterise(string? file)
    {
        if (file is null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return new Prepared(file, data, Codepoints.ForGame(), TrueTypeMetrics.TryLoad(file));
    }

    private static unsafe Prepared.Size RasteriseSize(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
            if (glyphs == null) return default;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // The frame blends premultiplied: white glyphs carry their coverage in every channel.
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref atlas);
            return new Prepared.Size((nint)glyphs, (nint)recs, atlas, codepoints.Length);
        }
    }

    /// <summary>
    /// Makes the faces' textures from rasterised glyphs (needs the window); falls back to raylib's
    /// face. Each texture made costs the first frame time, so only the middle size is made at once
    /// (the first screens' text is drawn from it), and only with the first screen's letters when
    /// <see cref="Prepared.RasteriseFirst"/> drew those. Unless told to wait for all, the full
    /// sizes come in later, one a frame, through <see cref="TakeLater"/>.
    /// </summary>
    public static FontSet Load(Prepared? prepared, bool waitForAll = false)
    {
        if (prepared is not null)
        {
            var first = prepared.First;
            if (first is not null && Upload(first.Value, Sizes[FirstSize], prepared.Metrics, out var small))
            {
                var set = new FontSet(small, true, prepared.File) { _later = prepared, _firstLetters = new HashSet<int>(prepared.FirstLetters!) };
                set._pending.Add(FirstSize);
                return set.WithPendingSizes(waitForAll);
            }
            if (Upload(prepared.Sizes[FirstSize].Result, Sizes[FirstSize], prepared.Metrics, out var middle))
                return new FontSet(middle, true, prepared.File) { _later = prepared }.WithPendingSizes(waitForAll);
        }
        return new FontSet(Raylib.GetFontDefault(), false, "raylib");
    }

    private FontSet WithPendingSizes(bool waitForAll)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (i != FirstSize) _pending.Add(i);
        if (waitForAll) TakeAll();
        return this;
    }

    // The size made before the first frame.
    private const int FirstSize = 1;

    // Makes a face of the rasterised glyphs (its texture uploaded); false when it cannot be made. Faces are kept in order of size (For looks for the smallest large enough).
    private static unsafe bool Upload(Prepared.Size s, int baseSize, TrueTypeMetrics? metrics, out Font font)
    {
        font = default;
        if (s.Glyphs == 0 || s.Atlas.Data == null) return false;
        font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = s.GlyphCount,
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
        if (metrics is not null) WidenBlanks(font, metrics);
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
        // The full middle size takes the place of the one with the first screen's letters only.
        var replaced = -1;
        if (index == FirstSize && _firstLetters is not null)
            for (var i = 0; i < _count; i++)
                if (_fonts[i].BaseSize == Sizes[FirstSize]) replaced = i;
        if (!Upload(_later!.Sizes[index].Result, Sizes[index], _later.Metrics, out var font))
        {
            if (replaced >= 0) _firstLetters = null; // keeps the small face: the full one cannot be made
            return;
        }
        if (replaced >= 0)
        {
            // Kept until the set is disposed: a texture's number freed now could come back for
            // another face, and copies of faces are known by their texture's number.
            _retired.Add(_fonts[replaced]);
            RemoveAt(replaced);
            _firstLetters = null;
        }
        Insert(font);
    }

    // A text with a letter the first face lacks brings in the full size at once, before it is measured or drawn.
    private void Cover(ReadOnlySpan<char> line)
    {
        if (_firstLetters is null) return;
        foreach (var rune in line.EnumerateRunes())
        {
            if (_firstLetters.Contains(rune.Value)) continue;
            var at = _pending.IndexOf(FirstSize);
            if (at >= 0) Take(at);
            return;
        }
    }

    private Prepared? _later;
    private readonly List<int> _pending = new();
    private HashSet<int>? _firstLetters;
    private readonly List<Font> _retired = new(1);

    private const int GlyphPadding = 4;

    /// <summary>A face's glyphs being rasterised at each size, for their textures.</summary>
    public sealed record Prepared(string File, byte[] Data, int[] Codepoints, TrueTypeMetrics? Metrics)
    {
        public readonly record struct Size(nint Glyphs, nint Recs, Raylib_cs.Image Atlas, int GlyphCount);

        private Task<Size>[]? _sizes;
        private object? _starting;

        /// <summary>Every size with all the game's letters, one a thread, started once by the first call.</summary>
        public Task<Size>[] Sizes => Volatile.Read(ref _sizes) ?? StartSizes();

        // Apart from the property: the starting closure is made only when the sizes start, not at each look (once a frame while they come in).
        private Task<Size>[] StartSizes() => LazyInitializer.EnsureInitialized(ref _sizes, ref _starting, () =>
            FontSet.Sizes.Select(size => Task.Run(() => RasteriseSize(Data, size, Codepoints))).ToArray());

        /// <summary>The middle size with the first screen's letters only (see <see cref="RasteriseFirst"/>).</summary>
        public Size? First { get; private set; }

        public int[]? FirstLetters { get; private set; }

        /// <summary>
        /// Draws the middle size again with only printable ASCII and the letters of these texts (those
        /// the face has): the first screen's own small atlas, quick to make into a texture. Any thread;
        /// call before <see cref="Load(Prepared, bool)"/>.
        /// </summary>
        public void RasteriseFirst(IEnumerable<string> texts)
        {
            var wanted = new HashSet<int>();
            for (var c = 0x20; c <= 0x7e; c++) wanted.Add(c);
            foreach (var text in texts)
                foreach (var rune in text.EnumerateRunes()) wanted.Add(rune.Value);
            var letters = Codepoints.Where(wanted.Contains).ToArray();
            First = RasteriseSize(Data, FontSet.Sizes[FirstSize], letters);
            FirstLetters = letters;
        }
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

    /// <summary>The faces held, smallest first.</summary>
    public ReadOnlySpan<Font> Faces => _fonts.AsSpan(0, _count);

    /// <summary>The face to draw text of this pixel size with.</summary>
    public Font For(float pixelSize)
    {
        for (var i = 0; i < _count; i++)
            if (_fonts[i].BaseSize >= pixelSize * 0.95f) return _fonts[i];
        return _fonts[_count - 1];
    }

    /// <summary>Width of a line drawn at this pixel size, from the face it is drawn with.</summary>
    public float Width(ReadOnlySpan<char> line, float size)
    {
        Cover(line);
        return TextLayout.Measure(For(size), line, size);
    }

    public void Dispose()
    {
        if (!_owned) return;
        // The sizes still to come hold raylib's memory until made into faces and unloaded with them.
        TakeAll();
        foreach (var f in Faces) Raylib.UnloadFont(f);
        foreach (var f in _retired) Raylib.UnloadFont(f);
    }
}
