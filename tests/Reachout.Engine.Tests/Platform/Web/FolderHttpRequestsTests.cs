/*
 * Checks how FolderHttpRequests divides addresses between a folder on disk and the web. Paths
 * inside the folder are read as files, while https addresses go to a ScriptedHttpRequests whose
 * answers the tests set before asking. Both use one dispatcher, so after starting its requests a
 * test drains it in a bounded loop and only then looks at the results. The constructor writes the
 * one file that the tests read.
 */
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Web;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Web;

public sealed class FolderHttpRequestsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "reachout-folder-http", Guid.NewGuid().ToString("N"));
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly ScriptedHttpRequests _web;
    private readonly FolderHttpRequests _http;

    public FolderHttpRequestsTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "config"));
        File.WriteAllText(Path.Combine(_root, "config", "list.json"), "{\"a\":1}");
        _web = new ScriptedHttpRequests(_dispatcher);
        _http = new FolderHttpRequests(_root, _web, _dispatcher);
    }

    /// <summary>
    /// The second address contains `..` but ends up inside the folder again, so it must be served:
    /// what counts is where the path leads, not whether it has dots in it.
    /// </summary>
    [Theory]
    [InlineData("config/list.json", true)]
    [InlineData("config/../config/list.json", true)]
    [InlineData("../outside.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/plain,hello", false)]
    [InlineData("", false)]
    public void Only_paths_inside_the_folder_are_served(string address, bool served) =>
        Assert.Equal(served, _http.TryResolve(address, out _));

    [Fact]
    public void A_file_inside_the_folder_is_read_and_web_addresses_go_to_the_web()
    {
        var file = _http.GetText("file://" + Path.Combine(_root, "config", "list.json"));
        var missing = _http.GetText("config/none.json");
        // This file exists but holds JSON, so it fails as a DataError, where the missing file
        // above fails as a ProtocolError.
        var notImage = _http.GetImage("config/list.json");
        _web.AnswerText("https://example.org/list.json", "[]");
        var web = _http.GetText("https://example.org/list.json");
        for (var i = 0; i < 200 && !(file.IsDone && missing.IsDone && notImage.IsDone && web.IsDone); i++)
        {
            _dispatcher.Drain();
            Thread.Sleep(5);
        }
        Assert.Equal(HttpResult.Success, file.Result);
        Assert.Equal("{\"a\":1}", file.Text);
        Assert.Equal(HttpResult.ProtocolError, missing.Result);
        Assert.Equal(HttpResult.DataError, notImage.Result);
        Assert.Equal("[]", web.Text);
        // Only the https address was passed on, so the missing file was not looked for on the web
        // either.
        Assert.Equal(["https://example.org/list.json"], _web.Requested);
    }

    [Fact]
    public void A_text_is_read_where_it_arrives_off_the_main_thread_and_again_on_it_when_that_reading_failed()
    {
        var main = Environment.CurrentManagedThreadId;
        var readOn = new List<int>();
        object? Reader(string text)
        {
            // Reader runs on a worker thread for the file and on the test's thread for the web
            // answer, so the shared list is locked.
            lock (readOn) readOn.Add(Environment.CurrentManagedThreadId);
            return text.Length;
        }
        var failedOnce = false;
        object? Flaky(string text)
        {
            // Throws once, and only off the main thread, so the final value can come only from a
            // later call.
            if (Environment.CurrentManagedThreadId != main && !failedOnce)
            {
                failedOnce = true;
                throw new InvalidOperationException("a fault off the main thread");
            }
            return "read on the main thread";
        }
        var read = _http.GetText("config/list.json", Reader);
        var flaky = _http.GetText("config/list.json", Flaky);
        _web.AnswerText("https://example.org/list.json", "[]");
        var web = _http.GetText("https://example.org/list.json", Reader);
        for (var i = 0; i < 200 && !(read.IsDone && flaky.IsDone && web.IsDone); i++)
        {
            _dispatcher.Drain();
            Thread.Sleep(5);
        }

        // The file's text {"a":1} is seven characters long, and Reader returns the length.
        Assert.Equal(7, read.Read);
        Assert.Equal("read on the main thread", flaky.Read);
        Assert.True(failedOnce);
        // The file was read off the main thread; the scripted web answer, which has no thread of its own, on it.
        Assert.Equal(2, web.Read);
        // Flaky does not add to the list, so these two counts cover just the two requests that
        // used Reader.
        Assert.Equal(1, readOn.Count(t => t != main));
        Assert.Equal(1, readOn.Count(t => t == main));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
