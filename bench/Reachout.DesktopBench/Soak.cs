using System.Diagnostics;
using System.Globalization;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.DesktopBench;

/// <summary>
/// The window under autoplay at its own pace for a number of minutes, sampled every few seconds:
/// the process's resident memory, the managed heap, the sprite pictures held, the sound bank's
/// samples, and the level the bot
/// is on. Ends with the growth of resident memory after the first five minutes.
/// </summary>
public static class Soak
{
    private const double WarmMinutes = 5;

    public static int Run(double minutes, double everySeconds)
    {
        var data = Directory.CreateTempSubdirectory("reachout-soak-");
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        double? atWarm = null;
        double last = 0, peakAfterWarm = 0;
        try
        {
            return DesktopApp.Run(["--autoplay", "--reset", "--data-dir", data.FullName], configure: h =>
            {
                h.FrameDrawn = n =>
                {
                    var t = clock.Elapsed.TotalSeconds;
                    if (t < next) return;
                    next += everySeconds;
                    var rss = ResidentMegabytes();
                    var pictures = (h.Painter as FramePainter)?.Pictures;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"minute {t / 60:0.0} rss-mb {rss:0.0} managed-mb {GC.GetTotalMemory(false) / 1048576.0:0.0} pictures-mb {(pictures?.BytesHeld ?? 0) / 1048576.0:0.0} pictures {pictures?.Count} sounds-mb {SoundBank.Shared.BytesHeld / 1048576.0:0.0} level {Datacontroller.instance?.saveData.currentLevel + 1} frames {n}"));
                    if (atWarm is null && t >= WarmMinutes * 60) atWarm = rss;
                    if (atWarm is not null) peakAfterWarm = Math.Max(peakAfterWarm, rss);
                    last = rss;
                    if (t >= minutes * 60) h.Quit();
                };
            }, finished: _ =>
            {
                if (atWarm is { } w)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"growth after minute {WarmMinutes:0}: {w:0.0} MB to {last:0.0} MB ({(last - w) / w * 100:+0.0;-0.0} %), highest {peakAfterWarm:0.0} MB ({(peakAfterWarm - w) / w * 100:+0.0;-0.0} %)"));
            });
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }
}
