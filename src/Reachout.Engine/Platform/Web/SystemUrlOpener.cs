using System.ComponentModel;
using System.Diagnostics;

namespace Reachout.Engine.Platform.Web;

/// <summary>
/// Opens http and https addresses with the desktop's opener program, the address passed as one
/// argument and no shell in between, so no part of it is ever read as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly EngineLog? _log;

    public SystemUrlOpener(EngineLog? log = null) => _log = log;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            _log?.Warning("refused to open an address that is not http or https");
            return false;
        }
        var start = OpenerFor(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log?.Warning($"the address could not be opened: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo OpenerFor(string address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32");
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        start.ArgumentList.Add(address);
        start.UseShellExecute = false;
        return start;
    }
}
