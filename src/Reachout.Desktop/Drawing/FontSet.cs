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
    private readonly Font[] _fonts;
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
    public static FontSet Load(string? file)
    {
        if (file is not null)
        {
            var codepoints = Codepoints.ForGame();
            var metrics = TrueTypeMetrics.TryLoad(file);
            var fonts = new Font[Sizes.Length];
            var ok = true;
            for (var i = 0; i < Sizes.Length; i++)
            {
                fonts[i] = Raylib.LoadFontEx(file, Sizes[i], codepoints, codepoints.Length);
                ok = Raylib.IsFontValid(fonts[i]) && fonts[i].GlyphCount > 0 && fonts[i].Texture.Id != 0;
                if (!ok) break;
                Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
                if (metrics is not null) WidenBlanks(fonts[i], metrics);
            }
            if (ok) return new FontSet(fonts, true, file);
            foreach (var f in fonts) if (f.Texture.Id != 0) Raylib.UnloadFont(f);
        }
        return new FontSet(new[] { Raylib.GetFontDefault() }, false, "raylib");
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
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
