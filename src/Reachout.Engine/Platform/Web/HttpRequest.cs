namespace Reachout.Engine.Platform.Web;

/// <summary>
/// One GET in flight. It finishes on the main thread (through the world's dispatcher), so a routine
/// can wait for <see cref="IsDone"/> and read the answer with no locking.
/// </summary>
public sealed class HttpRequest
{
    public HttpRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    public HttpResult Result { get; private set; } = HttpResult.InProgress;

    /// <summary>The HTTP status code, 0 when no answer came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>What went wrong, empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The body as text (UTF-8).</summary>
    public string Text { get; private set; } = "";

    /// <summary>The body as bytes (an encoded image for image requests).</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>Raised once, on the main thread, when the request has finished.</summary>
    public event Action<HttpRequest>? Completed;

    public void Succeed(int code, byte[] data, string text)
    {
        ResponseCode = code;
        Data = data;
        Text = text;
        Finish(HttpResult.Success, "");
    }

    public void Fail(HttpResult result, int code, string error)
    {
        ResponseCode = code;
        Finish(result, error);
    }

    private void Finish(HttpResult result, string error)
    {
        if (IsDone) return;
        Result = result;
        Error = error;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
