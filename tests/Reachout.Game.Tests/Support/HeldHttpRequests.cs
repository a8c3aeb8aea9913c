using System.Text;
using Reachout.Engine.Platform.Web;

namespace Reachout.Game.Tests.Support;

/// <summary>HTTP for tests that answers texts at once and holds every image request until the test answers it.</summary>
internal sealed class HeldHttpRequests : IHttpRequests
{
    private readonly Dictionary<string, string> _texts = new();

    public List<HttpRequest> HeldImages { get; } = new();

    public int ImagesAsked { get; private set; }

    public void AnswerText(string url, string text) => _texts[url] = text;

    public HttpRequest GetText(string url)
    {
        var request = new HttpRequest(url);
        if (_texts.TryGetValue(url, out var text)) request.Succeed(200, Encoding.UTF8.GetBytes(text), text);
        else request.Fail(HttpResult.ConnectionError, 0, "no answer");
        return request;
    }

    public HttpRequest GetImage(string url)
    {
        ImagesAsked++;
        var request = new HttpRequest(url);
        HeldImages.Add(request);
        return request;
    }

    /// <summary>Fails every held image request and lets go of them.</summary>
    public void FailHeld()
    {
        foreach (var request in HeldImages) request.Fail(HttpResult.ConnectionError, 0, "let go by the test");
        HeldImages.Clear();
    }
}
