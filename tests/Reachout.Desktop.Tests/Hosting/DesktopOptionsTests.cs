/*
 * Checks that DesktopOptions.Parse turns command line flags into typed options, and that it
 * refuses bad input with an ArgumentException.
 */
using Reachout.Desktop.Hosting;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var o = DesktopOptions.Parse(new[] { "--frames", "12", "--screenshot", "out/a.png", "--data-dir", "d", "--level", "3", "--autoplay", "--reset", "--size", "720x1280", "--lang", "vi" });

        Assert.Equal(12, o.Frames);
        // Only the end is compared, so the path may have been made absolute.
        Assert.EndsWith(Path.Combine("out", "a.png"), o.Screenshot);
        // The relative "d" must come back as a rooted path.
        Assert.True(Path.IsPathRooted(o.DataDir));
        Assert.Equal(3, o.Level);
        Assert.True(o.Autoplay && o.Reset);
        Assert.Equal((720, 1280), o.Size);
        Assert.Equal("vi", o.Language);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--size", "12x12")]
    [InlineData("--data-dir")]
    [InlineData("--lang", "klingon")]
    [InlineData("--fly")]
    public void Bad_input_gets_a_clear_error(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        // The first argument is the flag itself, so the message must name it even when its value
        // is missing or the flag is unknown.
        Assert.Contains(args[0], e.Message);
    }
}
