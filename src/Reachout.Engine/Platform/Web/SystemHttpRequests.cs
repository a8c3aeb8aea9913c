/*
 * Turns a GET into an HttpRequest that is handed back at once and completed later. Start checks
 * the address and launches RunAsync, which downloads the body and sorts the outcome into success,
 * protocol, data or connection error. Each outcome is posted to the dispatcher, so the request's
 * state is not changed from a pool thread.
 */
using System.Text;

namespace Reachout.Engine.Platform.Web;

/// <summary>HTTP through the machine's network, with a timeout; answers finish on the main thread.</summary>
public sealed class SystemHttpRequests : IHttpRequests
{
    /// <summary>
    /// Shared by all instances, so its own timeout is off; the token made in RunAsync applies each
    /// instance's _timeout instead.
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

    public HttpRequest GetImage(string url) => Start(url, image: true);

    private HttpRequest Start(string url, bool image)
    {
        var request = new HttpRequest(url);
        if (!WebAddress.TryParse(url, out var uri))
        {
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, "not an http or https address"));
            return request;
        }
        // Not awaited, so the caller gets the request while it is still in flight; RunAsync has to
        // report failures through the request itself.
        _ = RunAsync(request, uri, image);
        return request;
    }

    private async Task RunAsync(HttpRequest request, Uri uri, bool image)
    {
        // One token covers both the headers and the body, so the limit bounds the whole exchange.
        using var timeout = new CancellationTokenSource(_timeout);
        try
        {
            using var response = await Client.GetAsync(uri, timeout.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            var data = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                _dispatcher.Post(() => request.Fail(HttpResult.ProtocolError, code, $"HTTP {code} {response.ReasonPhrase}"));
                return;
            }
            if (image && !ImageBytes.LooksLikeImage(data))
            {
                _dispatcher.Post(() => request.Fail(HttpResult.DataError, code, "the answer is not an image"));
                return;
            }
            var text = image ? "" : Encoding.UTF8.GetString(data);
            _dispatcher.Post(() => request.Succeed(code, data, text));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // Only the timeout cancels this token, so a cancellation is worded as one.
            var why = e is OperationCanceledException ? $"no answer within {_timeout.TotalSeconds:0.#} s" : e.Message;
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, why));
        }
    }
}
