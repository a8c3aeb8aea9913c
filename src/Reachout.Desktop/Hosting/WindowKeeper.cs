using System.Numerics;
using Raylib_cs;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Puts the window back where it last stood (position, full screen) once it is open, follows its
/// windowed size and position while it runs, and remembers them when the game closes.
/// </summary>
public sealed class WindowKeeper
{
    private readonly string _folder;
    // Asking where the window stands is a round trip to the display server (some 80 us): twice a second will do.
    private const int FramesBetweenPositions = 30;

    private int _width, _height, _x, _y;
    private bool _fullscreen;
    private int _sincePosition = FramesBetweenPositions;

    private WindowKeeper(string folder) => _folder = folder;

    /// <summary>The size to open the window at: the one asked for on the command line, else the one remembered, else the default.</summary>
    public static (int Width, int Height) OpeningSize(DesktopOptions options, WindowPlacement? remembered) =>
        options.SizeChosen || remembered is null ? options.Size : (remembered.Width, remembered.Height);

    /// <summary>Call right after the window opened: moves it to its remembered place (kept on a monitor) and back to full screen.</summary>
    public static WindowKeeper Restore(string folder, WindowPlacement? remembered)
    {
        var keeper = new WindowKeeper(folder);
        if (remembered is not null)
        {
            var monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            // A window whose place is off every screen (a monitor unplugged) comes back onto this one.
            var x = mw > 0 ? Math.Clamp(remembered.X, (int)origin.X, (int)origin.X + Math.Max(0, mw - 100)) : remembered.X;
            var y = mh > 0 ? Math.Clamp(remembered.Y, (int)origin.Y, (int)origin.Y + Math.Max(0, mh - 100)) : remembered.Y;
            Raylib.SetWindowPosition(x, y);
            keeper.Track();
            if (remembered.Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        }
        keeper.Track();
        return keeper;
    }

    /// <summary>Once a frame: notes the windowed size, and now and then its position (full screen keeps the last windowed ones).</summary>
    public void Track(bool positionNow = false)
    {
        _fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        if (_fullscreen) return;
        _width = Raylib.GetScreenWidth();
        _height = Raylib.GetScreenHeight();
        if (!positionNow && ++_sincePosition < FramesBetweenPositions) return;
        _sincePosition = 0;
        Vector2 at = Raylib.GetWindowPosition();
        (_x, _y) = ((int)at.X, (int)at.Y);
    }

    /// <summary>Writes the placement to the data folder; says whether it was kept.</summary>
    public bool Remember()
    {
        Track(positionNow: true);
        return WindowMemory.Save(_folder, new WindowPlacement(_width, _height, _x, _y, _fullscreen));
    }
}
