namespace Reachout.Engine.Platform.Web;

/// <summary>Opens an address with the system (the browser or the store).</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address; anything else is refused. Says whether it was handed on.</summary>
    bool OpenUrl(string url);
}
