using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public sealed class TextLinesTests
{
    /// <summary>Every letter half the size wide, so widths are easy to reckon.</summary>
    private sealed class EvenMeasure : ITextMeasure
    {
        public float Width(string line, float size) => line.Length * size * 0.5f;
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
        Assert.All(lines, l => Assert.True(l.Length <= 8 || !l.Contains(' '), $"\"{l}\" is wider than the box"));
    }

    [Fact]
    public void A_shrinking_text_steps_down_until_it_fits_and_an_overflowing_one_keeps_its_size()
    {
        var shrunk = Lay("Überspringen", 64, 300, 100, TextOverflow.ShrinkToFit);
        Assert.True(shrunk.Widest <= 300.5f, $"{shrunk.Widest} wide at {shrunk.Size}");
        Assert.InRange(shrunk.Size, 40f, 50f);

        var overflowing = Lay("Überspringen", 64, 300, 100);
        Assert.Equal(64, overflowing.Size);
        Assert.Equal(384, overflowing.Widest);
    }
}
