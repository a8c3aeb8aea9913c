/*
 * Checks that file requests are confined to one folder while web addresses are passed on to
 * another client. The constructor makes a folder with one JSON file and puts a scripted web client
 * behind the class under test, so no network is used. Both share one dispatcher, which the test
 * must drain for requests to finish.
 */
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Web;
using Xunit;

namespace Reachout.Engine.Tests.Platform.Web;

public sealed class FolderHttpRequestsTests : IDisposable
{
    /// <summary>
    /// A new GUID gives each test its own folder, which Dispose can delete whole.
    /// </summary>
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
    /// Addresses are judged by where they lead: a ".." that ends up inside the folder is fine, one
    /// that leaves it is not.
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
        var notImage = _http.GetImage("config/list.json");
        // The answer is scripted before the request that asks for it.
        _web.AnswerText("https://example.org/list.json", "[]");
        var web = _http.GetText("https://example.org/list.json");
        // Waits for background work while running its completions on this thread. After 200 rounds
        // of at least 5 ms, about a second, it gives up and the assertions below report what is
        // unfinished.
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
        // None of the three file requests, not even the missing one, was passed on to the web
        // client.
        Assert.Equal(["https://example.org/list.json"], _web.Requested);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
