namespace Reachout.Engine.Platform.Web;

/// <summary>HTTP GETs of text and of images; only http and https addresses are requested.</summary>
public interface IHttpRequests
{
    HttpRequest GetText(string url);

    /// <summary>Fetches an encoded image (PNG, JPEG...); an answer that is not an image ends as a data error.</summary>
    HttpRequest GetImage(string url);
}
