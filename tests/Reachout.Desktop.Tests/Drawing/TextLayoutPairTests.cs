/*
 * Checks that TextLayoutPair reuses its layouts for a pulsing text and hands back a stretch that
 * restores the exact size. A fake measurer with even letters counts its calls, so a needless new
 * layout shows as a higher count.
 */
using Reachout.Desktop.Drawing;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

public sealed class TextLayoutPairTests
{
    private sealed class CountingMeasure : ITextMeasure
    {
        public int Calls;

        public float Width(ReadOnlySpan<char> line, float size)
        {
            Calls++;
            return line.Length * size * 0.5f;
        }
    }

    private static readonly UiRect Box = new(0, 0, 100, 40);

    [Fact]
    public void A_text_pulsing_between_two_sizes_is_laid_out_once_at_each()
    {
        var measure = new CountingMeasure();
        var pair = new TextLayoutPair();
        var text = new Text { Content = "Play now", FontSize = 20 };

        foreach (var scale in new[] { 1f, 1.1f, 1f, 1.1f, 1f, 1.1f }) pair.For(measure, text, Box, scale, out _);
        var afterTwo = measure.Calls;
        // 1.001 is neither of the two sizes, yet the layout made for 1 must serve it without new
        // measuring.
        foreach (var scale in new[] { 1f, 1.1f, 1.001f, 1.1f }) pair.For(measure, text, Box, scale, out _);

        // Without this, the equality below would also hold if nothing had ever been measured.
        Assert.True(afterTwo > 0);
        Assert.Equal(afterTwo, measure.Calls);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void Drawn_from_a_step_the_text_keeps_its_exact_size_and_its_line_breaks(float scale)
    {
        var text = new Text { Content = "aaaa bbbb cc", FontSize = 20, Wrap = true };
        var exact = new TextLayout();
        exact.Update(new CountingMeasure(), text, 20 * scale, 100 * scale, 40 * scale);

        var stepped = new TextLayoutPair().For(new CountingMeasure(), text, Box, scale, out var stretch);

        // At scale 1.37 the exact size is 27.4, so the stepped size times its stretch must come to
        // that.
        Assert.Equal(exact.PixelSize, stepped.PixelSize * stretch, 3);
        Assert.Equal(exact.Lines.Select(l => l.Utf8), stepped.Lines.Select(l => l.Utf8));
        Assert.InRange(stretch, 0.98f, 1.02f);
    }
}
