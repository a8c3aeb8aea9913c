namespace Reachout.Engine.Platform.Web;

/// <summary>How an HTTP request ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No answer: no network, refused, timed out, or a refused address.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>An answer came but it is not what was asked for (an image request that got no image).</summary>
    DataError,
}
