namespace Reachout.Engine.Platform.Web;

/// <summary>An opener for tests: keeps the addresses it accepted, opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var uri)) return false;
        _opened.Add(uri.AbsoluteUri);
        return true;
    }
}
