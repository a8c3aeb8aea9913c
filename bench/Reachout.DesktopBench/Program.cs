using System.Globalization;
using Reachout.DesktopBench;

// Figures of the desktop window (run under a display, e.g. xvfb-run; see bench/README.md):
//   startup [DIR]    start of the process to the first drawn frame, the full loading bar and the menu, in ms (DIR: a fresh data folder's name)
//   bare-startup     a bare raylib window with the same settings to its first drawn frame, in ms
//   bare-startup-drawing  the same, its frame also drawing a rectangle and a word (the renderer's first draw)
//   scenes [N [DIR]] each scene's game frames against floor frames, N frames a scene (PNGs of the pictures into DIR)
//   autoplay [N]     bytes a warm frame allocates while the bot plays every level (at most N frames)
//   soak [MIN [SEC]] autoplay at the window's own pace for MIN minutes, memory sampled every SEC seconds
var mode = args.Length > 0 ? args[0] : "";
if (mode == "startup") return Startup.Game(args.Length > 1 ? args[1] : null);
int? count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : null;
switch (mode)
{
    case "bare-startup": return Startup.Bare();
    case "bare-startup-drawing": return Startup.Bare(drawing: true);
    case "scenes": return SceneBench.Run(count ?? 600, args.Length > 2 ? args[2] : null);
    case "autoplay": return AutoplayBytes.Run(count);
    case "soak": return Soak.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30, args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 30);
    default:
        Console.Error.WriteLine("usage: Reachout.DesktopBench startup [DIR] | bare-startup | bare-startup-drawing | scenes [N [DIR]] | autoplay [N] | soak [MINUTES [SECONDS]]");
        return 64;
}
