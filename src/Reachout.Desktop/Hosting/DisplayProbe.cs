using System.Runtime.InteropServices;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Checks that an X display can be opened before raylib tries: raylib crashes the process when its
/// window system fails to start, so a missing display must be caught here.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be opened, else a sentence saying why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display: the DISPLAY environment variable is not set";
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return $"no display: cannot open the X display \"{name}\"";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 client library (libX11.so.6) is not installed";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
