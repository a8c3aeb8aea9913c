using System.Globalization;
using Reachout.Engine.UI;

namespace Reachout.Game.Tests.Support;

/// <summary>
/// Lays a shown text out as the desktop draws it (the engine's line breaking and shrinking, measured
/// in the real face) and says what is wrong with it: wider or taller than its box, shrunk below the
/// readable size, over an icon beside it, or using letters the face cannot draw.
/// </summary>
public sealed class TextFit
{
    private readonly ITextMeasure _measure;
    private readonly Func<int, bool> _drawable;
    private readonly float _readable;

    /// <param name="drawable">Whether the desktop's face has and loads a letter.</param>
    /// <param name="readable">Smallest size a text may be drawn at, in canvas units.</param>
    public TextFit(ITextMeasure measure, Func<int, bool> drawable, float readable)
    {
        _measure = measure;
        _drawable = drawable;
        _readable = readable;
    }

    /// <summary>The faults of the text as it would be drawn with this content, or none.</summary>
    public IEnumerable<string> Faults(Text text, string content)
    {
        // In canvas units: a button's pulse or a popup's drop-in scales text and box alike.
        var box = text.RectTransform.Rect;
        if (content.Length == 0 || box.Width <= 0 || box.Height <= 0) yield break;
        var lines = Lay(text, content, text.Overflow, box);
        if (lines.Widest > box.Width + 0.5f)
            yield return $"{Ratio(lines.Widest, box.Width)} as wide as its box ({Px(lines.Widest)} of {Px(box.Width)})";
        if (lines.TotalHeight > box.Height + 0.5f)
            yield return $"{lines.Lines.Count} lines, {Ratio(lines.TotalHeight, box.Height)} as tall as its box ({Px(lines.TotalHeight)} of {Px(box.Height)})";
        if (lines.Size < _readable - 0.01f)
        {
            var asked = Lay(text, content, TextOverflow.Overflow, box);
            yield return $"drawn at {Px(lines.Size)}, below {Px(_readable)} (at {Px(text.FontSize)}: {Ratio(asked.Widest, box.Width)} as wide as its box, {asked.Lines.Count} line(s))";
        }

        var screen = text.RectTransform.ScreenRect;
        var scale = screen.Width / box.Width;
        var (left, right) = InkSpan(text.Alignment, screen, lines.Widest * scale);
        foreach (var icon in IconsBeside(text))
        {
            var r = icon.ScreenRect;
            if (left < r.X + r.Width - 0.5f && right > r.X + 0.5f && screen.Y < r.Y + r.Height && screen.Y + screen.Height > r.Y)
                yield return $"runs over its icon \"{icon.GameObject.Name}\"";
        }
        foreach (var c in content.EnumerateRunes())
            if (!_drawable(c.Value)) yield return $"letter U+{c.Value:X4} cannot be drawn by the face";
    }

    private TextLines Lay(Text text, string content, TextOverflow overflow, UiRect box)
    {
        var lines = new TextLines();
        lines.Update(_measure, new Text { Content = content, Wrap = text.Wrap, Overflow = overflow, LineSpacing = text.LineSpacing }, text.FontSize, box.Width, box.Height);
        return lines;
    }

    // The icons in the same button or frame as the text: images named Icon beside its rectangle.
    private static IEnumerable<RectTransform> IconsBeside(Text text)
    {
        var box = text.RectTransform.Parent;
        if (box is null) yield break;
        for (var i = 0; i < box.ChildCount; i++)
            if (box.GetChild(i) is RectTransform rt && rt != text.RectTransform && rt.GameObject.Name == "Icon" && rt.GameObject.ActiveInHierarchy)
                yield return rt;
    }

    private static (float Left, float Right) InkSpan(TextAlignment alignment, UiRect screen, float widest) =>
        ((int)alignment % 3) switch
        {
            0 => (screen.X, screen.X + widest),
            1 => (screen.X + (screen.Width - widest) / 2, screen.X + (screen.Width + widest) / 2),
            _ => (screen.X + screen.Width - widest, screen.X + screen.Width),
        };

    private static string Ratio(float a, float b) => (a / b).ToString("0.00", CultureInfo.InvariantCulture) + "×";

    private static string Px(float v) => v.ToString("0", CultureInfo.InvariantCulture) + " px";
}
