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

    /// <summary>What the reader given with the request made of the text; null when there was none (or it failed off the main thread and is run again as the answer finishes).</summary>
    public object? Read { get; private set; }

    private Func<string, object?>? _reader;

    /// <summary>Gives the request its text's reader; to be given before the answer finishes.</summary>
    public void ReadWith(Func<string, object?> reader) => _reader = reader;

    /// <summary>Reads the text on the calling thread (a service's own, before it posts the answer); a reader that throws here runs again as the answer finishes, on the main thread.</summary>
    public void ReadOffMainThread(string text)
    {
        if (_reader is null || Read is not null) return;
        try
        {
            Read = _reader(text);
        }
        catch (Exception)
        {
            Read = null;
        }
    }

    /// <summary>Raised once, on the main thread, when the request has finished.</summary>
    public event Action<HttpRequest>? Completed;

    public void Succeed(int code, byte[] data, string text)
    {
        ResponseCode = code;
        Data = data;
        Text = text;
        if (_reader is not null && Read is null) Read = _reader(text);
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
