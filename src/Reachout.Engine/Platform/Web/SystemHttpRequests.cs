/*
 * Fetches text and images by GET, handing back an unfinished HttpRequest without waiting for the
 * answer. Start attaches the reader and checks the address; RunAsync then checks status, size and,
 * for images, the leading bytes, in that order. Outcomes are posted to the dispatcher, so Succeed
 * and Fail run where it runs its actions.
 */
using System.Text;

namespace Reachout.Engine.Platform.Web;

/// <summary>HTTP through the machine's network, with a timeout; answers finish on the main thread.</summary>
public sealed class SystemHttpRequests : IHttpRequests
{
    /// <summary>
    /// Shared by the instances so that connections are reused. Its own timeout is off because the
    /// token in RunAsync sets the limit, which also covers reading the body.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly MainThreadDispatcher _dispatcher;
    private readonly TimeSpan _timeout;

    public SystemHttpRequests(MainThreadDispatcher dispatcher, TimeSpan timeout)
    {
        _dispatcher = dispatcher;
        _timeout = timeout;
    }

    public HttpRequest GetText(string url) => Start(url, image: false);

    public HttpRequest GetText(string url, Func<string, object?> read) => Start(url, image: false, read);

    public HttpRequest GetImage(string url) => Start(url, image: true);

    private HttpRequest Start(string url, bool image, Func<string, object?>? read = null)
    {
        var request = new HttpRequest(url);
        if (read is not null) request.ReadWith(read);
        if (!WebAddress.TryParse(url, out var uri))
        {
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, "not an http or https address"));
            return request;
        }
        _ = RunAsync(request, uri, image);
        return request;
    }

    private async Task RunAsync(HttpRequest request, Uri uri, bool image)
    {
        using var timeout = new CancellationTokenSource(_timeout);
        try
        {
            // Returns once the headers are in, so an oversized body can be refused without being
            // buffered first.
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                _dispatcher.Post(() => request.Fail(HttpResult.ProtocolError, code, $"HTTP {code} {response.ReasonPhrase}"));
                return;
            }
            var limit = image ? DownloadLimits.ImageBytes : DownloadLimits.TextBytes;
            // Null means too large, whether reading was skipped or cut short. Without a declared
            // length the comparison is false, so the body is read; a text of exactly 1,048,576
            // bytes still passes.
            byte[]? data = null;
            // A declared length over the limit is refused before any byte is read; an undeclared one while reading.
            if (!(response.Content.Headers.ContentLength > limit))
            {
                await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
                data = await DownloadLimits.ReadAsync(body, limit, timeout.Token).ConfigureAwait(false);
            }
            if (data is null)
            {
                _dispatcher.Post(() => request.Fail(HttpResult.DataError, code, DownloadLimits.TooLarge(limit)));
                return;
            }
            if (image && !ImageBytes.LooksLikeImage(data))
            {
                _dispatcher.Post(() => request.Fail(HttpResult.DataError, code, "the answer is not an image"));
                return;
            }
            var text = image ? "" : Encoding.UTF8.GetString(data);
            // Read here, off the main thread: the frame the answer finishes in takes it read.
            request.ReadOffMainThread(text);
            // Succeed skips the reader when Read is already set; if the reader threw or gave null,
            // it runs again there.
            _dispatcher.Post(() => request.Succeed(code, data, text));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // Cancellation comes from the timeout token, so a 10 second limit gives "no answer
            // within 10 s", even when it strikes midway through the body.
            var why = e is OperationCanceledException ? $"no answer within {_timeout.TotalSeconds:0.#} s" : e.Message;
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, why));
        }
    }
}
