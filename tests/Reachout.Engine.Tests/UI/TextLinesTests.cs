/*
 * Checks how TextLines breaks a text into lines and shrinks it to fit a box. Lay runs a single
 * Update with a measure that makes widths predictable, and the tests read the lines, their widths
 * and the final size from the result.
 */
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public sealed class TextLinesTests
{
    /// <summary>Every letter half the size wide, so widths are easy to reckon.</summary>
    private sealed class EvenMeasure : ITextMeasure
    {
        /// <summary>
        /// Counts UTF-16 units, so a space or a no-break space is as wide as a letter.
        /// </summary>
        public float Width(ReadOnlySpan<char> line, float size) => line.Length * size * 0.5f;
    }

    private static TextLines Lay(string content, float size, float width, float height, TextOverflow overflow = TextOverflow.Overflow)
    {
        var lines = new TextLines();
        lines.Update(new EvenMeasure(), new Text { Content = content, Overflow = overflow }, size, width, height);
        return lines;
    }

    [Theory]
    [InlineData("Un cadeau pour toi\u202f!", "toi\u202f!")]
    [InlineData("Attention\u00a0: danger", "Attention\u00a0:")]
    public void Lines_break_at_plain_spaces_only_so_a_mark_after_a_no_break_space_keeps_its_word(string content, string kept)
    {
        // 8 letters fit a line: "pour toi" fits, "pour toi !" does not.
        var lines = Lay(content, 20, 80, 1000).Lines.Select(l => l.Text).ToList();
        Assert.Contains(lines, l => l.EndsWith(kept, StringComparison.Ordinal));
        // Only a line with no plain space to break at may be too long, such as "Attention" with
        // its no-break space and colon, 11 letters wide.
        Assert.All(lines, l => Assert.True(l.Length <= 8 || !l.Contains(' '), $"\"{l}\" is wider than the box"));
    }

    // 8 letters fit a line of 80 at size 20; lines joined with '|'.
    [Theory]
    [InlineData("one two three", "one two|three")]
    [InlineData("  lead", "lead")]
    [InlineData("ab  cd", "ab  cd")]
    [InlineData("abcdefgh ijk", "abcdefgh|ijk")]
    [InlineData("abcdefghijkl mn", "abcdefghijkl|mn")]
    [InlineData("abcdefgh  ij", "abcdefgh|ij")]
    [InlineData("abc \r\ndef\n\nxy", "abc |def||xy")]
    [InlineData("a\r\r\nb", "a\r|b")]
    [InlineData("tail ", "tail ")]
    public void Lines_are_stretches_of_the_text_broken_at_the_space_that_overflows(string content, string expected)
    {
        // Spaces at the start and at a break are dropped, but those inside a line or at the end of
        // the text stay. A word longer than the box is not split, and an empty line is kept. Only
        // the one \r right before \n goes with it, so "a\r\r\nb" keeps its first \r.
        var lines = Lay(content, 20, 80, 1000).Lines;
        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        Assert.All(lines, l => Assert.Equal(l.Text.Length * 10f, l.Width));
    }

    [Fact]
    public void A_shrinking_text_steps_down_until_it_fits_and_an_overflowing_one_keeps_its_size()
    {
        var shrunk = Lay("Überspringen", 64, 300, 100, TextOverflow.ShrinkToFit);
        // Twelve letters are 384 wide at size 64 and exactly 300 at size 50, so the size must end
        // at 50 or a little below.
        Assert.True(shrunk.Widest <= 300.5f, $"{shrunk.Widest} wide at {shrunk.Size}");
        Assert.InRange(shrunk.Size, 40f, 50f);

        var overflowing = Lay("Überspringen", 64, 300, 100);
        Assert.Equal(64, overflowing.Size);
        Assert.Equal(384, overflowing.Widest);
    }
}
