using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// A text's layouts at the last two on-screen scales it was drawn at, each scale rounded to steps
/// of about 2 % (a 32nd of an octave). A text whose size animates (a pulsing label, a popup
/// growing in) is laid out once a step instead of every frame, and one that swings between two
/// steps not at all; it is drawn at its exact size by scaling the step's layout, which breaks its
/// lines as the exact size would (line widths grow with the size).
/// </summary>
public sealed class TextLayoutPair
{
    private const float StepsPerOctave = 32f;

    private readonly TextLayout[] _layouts = [new(), new()];
    private readonly float[] _scales = [float.NaN, float.NaN];
    private int _newest;

    /// <summary>The text these layouts are of (pairs are kept in a pool and handed to one text at a time).</summary>
    public Text? Owner { get; internal set; }

    /// <summary>The painter's frame this pair was last drawn in.</summary>
    public long LastDrawn { get; internal set; }

    /// <summary>The layout for this scale, laid out again only if the text changed; and the factor from its scale to this one.</summary>
    public TextLayout For(ITextMeasure fonts, Text text, UiRect rect, float scale, out float stretch)
    {
        var stepped = MathF.Pow(2f, MathF.Round(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);
        var i = _scales[_newest] == stepped ? _newest : _scales[1 - _newest] == stepped ? 1 - _newest : 1 - _newest;
        _scales[i] = stepped;
        _newest = i;
        var layout = _layouts[i];
        layout.Update(fonts, text, text.FontSize * stepped, rect.Width * stepped, rect.Height * stepped);
        stretch = scale / stepped;
        return layout;
    }
}
