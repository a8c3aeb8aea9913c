using System.Diagnostics;
using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Game.ui;

namespace Reachout.DesktopBench;

/// <summary>
/// Start-up in milliseconds from the process's start: the game's first drawn frame, when the
/// loading bar is full, and the menu's first frame (from then on it takes input); against a bare
/// raylib window with the same settings drawing one empty frame.
/// </summary>
public static class Startup
{
    /// <param name="dataDir">A folder name not yet taken (the script gives one, so that the harness formats no name of its own before the game starts); null for one made up here.</param>
    public static int Game(string? dataDir)
    {
        // A fresh folder the game makes itself, as on a first start: making one here would charge
        // the game for the harness's own first file work.
        var data = dataDir ?? Path.Combine(Path.GetTempPath(), FormattableString.Invariant($"reachout-bench-{Environment.ProcessId}-{Environment.TickCount64}"));
        double first = 0, full = 0, menu = 0;
        try
        {
            return DesktopApp.Run(["--data-dir", data, "--reset"], configure: h =>
            {
                h.FrameDrawn = n =>
                {
                    var now = SinceStart();
                    // The host's own reading, taken at once after the frame (this callback comes later).
                    if (n == 1) first = h.FirstFrameMilliseconds;
                    if (full == 0 && h.World.FindObjectOfType<LoadingPanel>() is { fillImage.FillAmount: >= 1f }) full = now;
                    if (MenuController.instance == null) return;
                    menu = now;
                    if (full == 0) full = now;
                    h.Quit();
                };
            }, finished: _ => Console.WriteLine(FormattableString.Invariant($"first-frame-ms {first:0.0} bar-full-ms {full:0.0} menu-ms {menu:0.0}")));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <param name="drawing">Whether the frame also draws a small rectangle and a word of raylib's own text, in the game's blending.</param>
    public static int Bare(bool drawing = false)
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine(why);
            return DesktopApp.NoDisplayExitCode;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, "Reachout bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        if (drawing)
        {
            // The least a first frame that shows anything draws: the renderer compiles its drawing
            // code at the first triangle, which the empty frame never meets.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawRectangle(10, 10, 20, 20, Color.White);
            Raylib.DrawText("Loading", 40, 40, 20, Color.White);
            Raylib.EndBlendMode();
        }
        Raylib.EndDrawing();
        Console.WriteLine(FormattableString.Invariant($"first-frame-ms {SinceStart():0.0}"));
        Raylib.CloseWindow();
        return 0;
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
