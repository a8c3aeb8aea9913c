/*
 * Sends oversized bodies through SystemHttpRequests from a loopback server and through
 * FolderHttpRequests from a temporary folder, and checks that a download over its limit ends as a
 * DataError. The requests share one dispatcher, which Finish drains until the request is done, so
 * each result is read only after that. Every test instance works in a folder of its own, which
 * Dispose deletes together with the server.
 */
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Tests.Platform.RemoteConfig;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Web;

/// <summary>A download larger than its limit is dropped as a data error, read as a stream (no length announced) or from a file.</summary>
public sealed class DownloadLimitsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "reachout-download-limits", Guid.NewGuid().ToString("N"));
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly LoopbackServer _server = new();

    public DownloadLimitsTests() => Directory.CreateDirectory(_root);

    [Fact]
    public void A_text_over_a_megabyte_is_dropped_and_one_under_it_arrives()
    {
        var web = new SystemHttpRequests(_dispatcher, TimeSpan.FromSeconds(20));
        _server.Body = new string('x', DownloadLimits.TextBytes + 1);
        var huge = Finish(web.GetText(_server.Address));
        // The letter x takes one byte in UTF-8, so the character count and the byte count agree
        // and this body is ten bytes under the limit.
        _server.Body = new string('x', DownloadLimits.TextBytes - 10);
        var fits = Finish(web.GetText(_server.Address));

        Assert.Equal(HttpResult.DataError, huge.Result);
        Assert.Contains("larger than 1 MB", huge.Error);
        Assert.Empty(huge.Text);
        Assert.Equal(HttpResult.Success, fits.Result);
        Assert.Equal(DownloadLimits.TextBytes - 10, fits.Text.Length);
    }

    [Fact]
    public void Files_of_the_content_folder_have_the_same_limits_for_texts_and_icons()
    {
        File.WriteAllText(Path.Combine(_root, "list.json"), new string(' ', DownloadLimits.TextBytes + 1));
        // Eight signature bytes go before ImageBytes zeros, so the file is eight bytes over the
        // limit yet starts as a PNG does.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, .. new byte[DownloadLimits.ImageBytes]];
        File.WriteAllBytes(Path.Combine(_root, "icon.png"), png);
        var http = new FolderHttpRequests(_root, new ScriptedHttpRequests(_dispatcher), _dispatcher);

        var text = Finish(http.GetText("list.json"));
        var icon = Finish(http.GetImage("icon.png"));

        Assert.Equal((HttpResult.DataError, HttpResult.DataError), (text.Result, icon.Result));
        Assert.Contains("larger than 2 MB", icon.Error);
    }

    private HttpRequest Finish(HttpRequest request)
    {
        // Draining runs the work queued for this thread. 2000 passes of 5 ms give a request at
        // least ten seconds before the assert fails.
        for (var i = 0; i < 2000 && !request.IsDone; i++)
        {
            _dispatcher.Drain();
            Thread.Sleep(5);
        }
        Assert.True(request.IsDone, "the request finished in time");
        return request;
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
