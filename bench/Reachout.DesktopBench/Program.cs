using System.Globalization;
using Reachout.Desktop.Hosting;
using Reachout.DesktopBench;

// Figures of the desktop window (run under a display, e.g. xvfb-run; see bench/README.md):
//   startup      start of the process to the end of the first drawn frame, in ms
//   game N       mean frame time of the demo scene over N unthrottled frames, in ms
//   bare N       mean frame time of raylib alone drawing the same triangles and texts, in ms
var mode = args.Length > 0 ? args[0] : "";
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
switch (mode)
{
    case "startup":
        return DesktopApp.Run(new[] { "--frames", "1" }, finished: h =>
            Console.WriteLine(FormattableString.Invariant($"first-frame-ms {h.FirstFrameMilliseconds:0.0}")));
    case "game":
    {
        // Allocation is counted from frame 120 on, once pictures, layouts and pools are warm.
        long warmBytes = 0, endBytes = 0;
        var code = DesktopApp.Run(new[] { "--frames", frames.ToString(CultureInfo.InvariantCulture) },
            configure: h =>
            {
                h.Unthrottled = true;
                h.FrameDrawn = n =>
                {
                    if (n == 120) warmBytes = GC.GetAllocatedBytesForCurrentThread();
                    if (n == frames) endBytes = GC.GetAllocatedBytesForCurrentThread();
                };
            },
            finished: h =>
            {
                Console.WriteLine(FormattableString.Invariant($"game-frame-ms {h.SecondsAfterFirstFrame * 1000 / (h.FramesDrawn - 1):0.000}"));
                if (frames > 120) Console.WriteLine(FormattableString.Invariant($"game-bytes-per-frame {(endBytes - warmBytes) / (double)(frames - 120):0.0}"));
            });
        return code;
    }
    case "bare":
        return BareLoop.Run(frames);
    default:
        Console.Error.WriteLine("usage: Reachout.DesktopBench startup | game N | bare N");
        return 64;
}
