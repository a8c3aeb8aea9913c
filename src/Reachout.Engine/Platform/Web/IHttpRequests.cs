namespace Reachout.Engine.Platform.Web;

/// <summary>HTTP GETs of text and of images; only http and https addresses are requested.</summary>
public interface IHttpRequests
{
    HttpRequest GetText(string url);

    /// <summary>
    /// Fetches text and reads it with <paramref name="read"/> as it arrives: a service with a
    /// thread of its own reads it there, so the main thread takes it already read
    /// (<see cref="HttpRequest.Read"/>); others read it as the answer finishes.
    /// </summary>
    HttpRequest GetText(string url, Func<string, object?> read)
    {
        var request = GetText(url);
        request.ReadWith(read);
        return request;
    }

    /// <summary>Fetches an encoded image (PNG, JPEG...); an answer that is not an image ends as a data error.</summary>
    HttpRequest GetImage(string url);
}
