namespace Reachout.Engine.Platform.Web;

/// <summary>
/// Serves addresses inside one folder from the disk (a path relative to it, or a file: address
/// inside it) and hands http and https addresses to another service; answers finish on the main
/// thread. A path that leaves the folder, or any other kind of address, fails as a connection
/// error, so an address from outside can never read the rest of the machine.
/// </summary>
public sealed class FolderHttpRequests : IHttpRequests
{
    private readonly string _root;
    private readonly IHttpRequests _web;
    private readonly MainThreadDispatcher _dispatcher;

    public FolderHttpRequests(string root, IHttpRequests web, MainThreadDispatcher dispatcher)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        _web = web;
        _dispatcher = dispatcher;
    }

    public HttpRequest GetText(string url) => Start(url, image: false);

    public HttpRequest GetText(string url, Func<string, object?> read) => Start(url, image: false, read);

    public HttpRequest GetImage(string url) => Start(url, image: true);

    private HttpRequest Start(string url, bool image, Func<string, object?>? read = null)
    {
        if (WebAddress.TryParse(url, out _)) return image ? _web.GetImage(url) : read is null ? _web.GetText(url) : _web.GetText(url, read);
        var request = new HttpRequest(url);
        if (read is not null) request.ReadWith(read);
        if (!TryResolve(url, out var path))
        {
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, "not a web address nor a file of the content folder"));
            return request;
        }
        _ = Task.Run(() => Read(request, path, image));
        return request;
    }

    /// <summary>The full path of a relative path or file: address inside the folder; false for anything else.</summary>
    public bool TryResolve(string? address, out string path)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(address)) return false;
        string candidate;
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile) return false;
            candidate = uri.LocalPath;
        }
        else
        {
            // "c:..." or "data:..." are not relative paths; a drive letter on its own is.
            var colon = address.IndexOf(':');
            if (colon > 1) return false;
            candidate = address;
        }
        try
        {
            var full = Path.GetFullPath(Path.IsPathRooted(candidate) ? candidate : Path.Combine(_root, candidate));
            if (!full.StartsWith(_root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)) return false;
            path = full;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private void Read(HttpRequest request, string path, bool image)
    {
        var limit = image ? DownloadLimits.ImageBytes : DownloadLimits.TextBytes;
        byte[]? data;
        try
        {
            data = DownloadLimits.ReadFile(path, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var code = e is FileNotFoundException or DirectoryNotFoundException ? 404 : 0;
            _dispatcher.Post(() => request.Fail(code == 404 ? HttpResult.ProtocolError : HttpResult.ConnectionError, code, e.Message));
            return;
        }
        if (data is null)
        {
            _dispatcher.Post(() => request.Fail(HttpResult.DataError, 200, DownloadLimits.TooLarge(limit)));
            return;
        }
        if (image && !ImageBytes.LooksLikeImage(data))
        {
            _dispatcher.Post(() => request.Fail(HttpResult.DataError, 200, "the file is not an image"));
            return;
        }
        var text = image ? "" : System.Text.Encoding.UTF8.GetString(data);
        // Read here, off the main thread: the frame the answer finishes in takes it read.
        request.ReadOffMainThread(text);
        _dispatcher.Post(() => request.Succeed(200, data, text));
    }
}
