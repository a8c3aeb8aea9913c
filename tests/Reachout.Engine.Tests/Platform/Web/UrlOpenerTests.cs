/*
 * Checks that only http and https addresses get through, by holding the parser and two openers to
 * the same verdict. One opener only records what it accepts, so the accepted cases launch nothing.
 */
using Reachout.Engine.Platform.Web;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Web;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/game?id=3", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_are_accepted(string? url, bool accepted)
    {
        Assert.Equal(accepted, WebAddress.TryParse(url, out _));
        var opener = new RecordingUrlOpener();
        Assert.Equal(accepted, opener.OpenUrl(url!));
        // A refused address must also leave no record: returning false after adding it to Opened
        // would fail here.
        Assert.Equal(accepted ? 1 : 0, opener.Opened.Count);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("$(touch /tmp/x)")]
    public void The_system_opener_refuses_other_addresses_without_starting_anything(string url) =>
        Assert.False(new SystemUrlOpener().OpenUrl(url));
}
