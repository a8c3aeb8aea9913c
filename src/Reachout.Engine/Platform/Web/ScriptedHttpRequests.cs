using System.Text;

namespace Reachout.Engine.Platform.Web;

/// <summary>
/// HTTP for tests: answers are set per address beforehand and delivered on the next frame; an
/// address with no answer fails as a connection error. Keeps the addresses asked for.
/// </summary>
public sealed class ScriptedHttpRequests : IHttpRequests
{
    private readonly MainThreadDispatcher _dispatcher;
    private readonly Dictionary<string, Action<HttpRequest>> _answers = new();
    private readonly List<string> _requested = new();

    public ScriptedHttpRequests(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public IReadOnlyList<string> Requested => _requested;

    public void AnswerText(string url, string text) =>
        _answers[url] = r => r.Succeed(200, Encoding.UTF8.GetBytes(text), text);

    public void AnswerImage(string url, byte[] data) => _answers[url] = r =>
    {
        if (ImageBytes.LooksLikeImage(data)) r.Succeed(200, data, "");
        else r.Fail(HttpResult.DataError, 200, "the answer is not an image");
    };

    public void AnswerError(string url, int code) =>
        _answers[url] = r => r.Fail(HttpResult.ProtocolError, code, $"HTTP {code}");

    public HttpRequest GetText(string url) => Start(url);

    public HttpRequest GetImage(string url) => Start(url);

    private HttpRequest Start(string url)
    {
        _requested.Add(url);
        var request = new HttpRequest(url);
        if (WebAddress.TryParse(url, out _) && _answers.TryGetValue(url, out var answer))
            _dispatcher.Post(() => answer(request));
        else
            _dispatcher.Post(() => request.Fail(HttpResult.ConnectionError, 0, "no answer"));
        return request;
    }
}
