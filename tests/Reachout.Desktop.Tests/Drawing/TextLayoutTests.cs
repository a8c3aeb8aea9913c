/*
 * Checks how TextLayout breaks a text into lines, places them in a box, keeps their bytes and
 * shrinks them to fit. Each test calls Update with a size and a box first, then reads the lines,
 * widths and pixel size that call left in the layout. The fake measurer makes the expected numbers
 * easy to work out by hand and counts its calls, which shows whether a layout was made again.
 */
using System.Numerics;
using System.Text;
using Reachout.Desktop.Drawing;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

public sealed class TextLayoutTests
{
    /// <summary>Every letter half the size wide, so widths are easy to reckon.</summary>
    private sealed class EvenMeasure : ITextMeasure
    {
        public int Calls;

        public float Width(ReadOnlySpan<char> line, float size)
        {
            Calls++;
            return line.Length * size * 0.5f;
        }
    }

    // Lines "aaaa" (40 px) and "bb" (20 px) at 20 px: each 23 px apart, the block 43 px tall.
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 0f, 0f)]
    [InlineData(TextAlignment.UpperLeft, 1, 0f, 23f)]
    [InlineData(TextAlignment.UpperRight, 1, 180f, 23f)]
    [InlineData(TextAlignment.MiddleCenter, 0, 80f, 28.5f)]
    [InlineData(TextAlignment.MiddleCenter, 1, 90f, 51.5f)]
    [InlineData(TextAlignment.MiddleLeft, 1, 0f, 51.5f)]
    [InlineData(TextAlignment.LowerCenter, 0, 80f, 57f)]
    [InlineData(TextAlignment.LowerRight, 1, 180f, 80f)]
    public void Each_line_starts_where_its_alignment_puts_it_in_the_box(TextAlignment alignment, int line, float x, float y)
    {
        var layout = new TextLayout();
        layout.Update(new EvenMeasure(), new Text { Content = "aaaa\nbb" }, 20, 200, 100);

        var start = layout.LineStart(line, alignment, 200, 100);

        Assert.Equal(new Vector2(x, y), start);
    }

    [Fact]
    public void Lines_are_kept_as_utf8_ending_in_a_zero_with_their_widths()
    {
        var layout = new TextLayout();
        // At 10 px a letter, two of these words with their space take 90 px, more than the 80 px
        // box, so each word gets its own line.
        layout.Update(new EvenMeasure(), new Text { Content = "Tắt quảng cáo", Wrap = true }, 20, 80, 200);

        // Each line's bytes end at its first zero (the array has room past it, all zeros).
        Assert.Equal(["Tắt", "quảng", "cáo"], layout.Lines.Select(l => Encoding.UTF8.GetString(l.Utf8, 0, Array.IndexOf(l.Utf8, (byte)0))));
        Assert.All(layout.Lines, l => Assert.All(l.Utf8[Array.IndexOf(l.Utf8, (byte)0)..], b => Assert.Equal(0, b)));
        Assert.Equal([30f, 50f, 30f], layout.Lines.Select(l => l.Width));
    }

    [Fact]
    public void An_unchanged_text_is_not_laid_out_again_and_a_changed_one_is()
    {
        var measure = new EvenMeasure();
        var text = new Text { Content = "one two" };
        var layout = new TextLayout();
        layout.Update(measure, text, 20, 1000, 100);
        var bytes = layout.Lines[0].Utf8;
        var calls = measure.Calls;

        layout.Update(measure, text, 20, 1000, 100);
        // The same array, not just equal bytes, shows that the line was kept.
        Assert.Same(bytes, layout.Lines[0].Utf8);
        Assert.Equal(calls, measure.Calls);

        // The same Text object is changed in place, so comparing references would miss it.
        text.Content = "three";
        layout.Update(measure, text, 20, 1000, 100);
        Assert.Equal("three", Encoding.UTF8.GetString(layout.Lines[0].Utf8, 0, 5));
    }

    [Fact]
    public void A_shrunk_text_reports_the_size_it_is_drawn_at()
    {
        var layout = new TextLayout();
        layout.Update(new EvenMeasure(), new Text { Content = "Überspringen", Overflow = TextOverflow.ShrinkToFit }, 64, 300, 100);

        // Twelve letters are 6 times the size wide: 384 px at 64, and 300 px at 50, the largest
        // size that fits.
        Assert.InRange(layout.PixelSize, 40f, 50f);
        Assert.True(layout.Lines[0].Width <= 300.5f);
    }
}
